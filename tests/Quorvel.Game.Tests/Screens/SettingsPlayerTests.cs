/*
 * Exercises the player page of the settings screen: editing the name through simulated keys and
 * host text, and stepping through the nations. Open brings up the screen on its last tab, and Type
 * feeds keys frame by frame, since the field reads input as frames run. Results are read back
 * through MainManager, so the tests cover the stored profile as well as the widgets. The two
 * theories at the end check the name and nation rules without opening the screen.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class SettingsPlayerTests : IDisposable
{
    private readonly ScreenFixture _game = new();

    public void Dispose() => _game.Dispose();

    private SettingsScreen Open()
    {
        var view = _game.Show<SettingsScreen>();
        _game.Frames(1);
        view.tabs[^1].IsOn = true; // the player's page
        return view;
    }

    /// <summary>
    /// Each key is down for one frame and up for the next, so a repeated key, such as the double N
    /// in "Ann", counts as two presses.
    /// </summary>
    private void Type(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Input.SetKey(key, true);
            _game.Frames(1);
            Input.SetKey(key, false);
            _game.Frames(1);
        }
    }

    [Fact]
    public void ATypedNameIsKeptWithEnterAndReadOnTheNextStart()
    {
        var view = Open();
        view.fldName!.btnField!.OnClick.Invoke();
        // Twenty backspaces are more than the twelve characters a name may hold, so the field is
        // empty whatever name it started with.
        for (int i = 0; i < 20; i++)
            Type(Key.Backspace);
        // Shift is held around the A only, which gives a capital followed by small letters.
        Input.SetKey(Key.LeftShift, true);
        Type(Key.A);
        Input.SetKey(Key.LeftShift, false);
        Type(Key.N, Key.N, Key.Space, Key.Digit7, Key.Enter);
        Assert.Equal("Ann 7", view.fldName.Value);
        _game.Services.NextRun();
        Assert.Equal("Ann 7", MainManager.Instance.GetPlayerName());
    }

    [Fact]
    public void TextTheHostReportsIsTypedInAnyScriptAndTheKeysOfThatFrameAddNothing()
    {
        var view = Open();
        view.fldName!.BeginEdit();
        for (int i = 0; i < 20; i++)
            Type(Key.Backspace);
        // The text and the S key arrive in the same frame. Only the text counts, and the "!" is
        // missing from the stored name because it is not a permitted mark.
        Input.AddText("Şeyma ไทย!");
        Type(Key.S); // the key of the same typed character
        Type(Key.Enter);
        Assert.Equal("Şeyma ไทย", MainManager.Instance.GetPlayerName());
    }

    [Fact]
    public void EscapeDropsTheEditWithoutClosingTheScreen()
    {
        var view = Open();
        string before = view.fldName!.Value;
        view.fldName.BeginEdit();
        // A letter is typed first so that there is a change for the back key to drop.
        Type(Key.X);
        _game.Engine.PressBack();
        Assert.False(view.fldName.IsEditing);
        Assert.True(UIManager.Instance.IsTopView(nameof(SettingsScreen)));
        Assert.Equal(before, MainManager.Instance.GetPlayerName());
    }

    [Fact]
    public void TheNationStepsThroughTheFlagsAndIsSaved()
    {
        var view = Open();
        int index = view.stpNation!.Index;
        view.stpNation.Next();
        // The index was read before the step, and the remainder wraps the last nation round to the
        // first.
        string nation = PlayerProfile.Nations[(index + 1) % PlayerProfile.Nations.Count];
        Assert.Equal(nation, MainManager.Instance.GetPlayerNation());
        Assert.Same(ScreenFixture.Sprite("Sprites/flag/" + nation), view.imgNation!.Sprite);
    }

    /// <summary>
    /// The cases in turn: outer spaces are trimmed, forbidden marks are removed from the middle,
    /// sixteen letters are cut to twelve, and blanks alone give an empty name.
    /// </summary>
    [Theory]
    [InlineData("  Émilie_99  ", "Émilie_99")]
    [InlineData("a<b>c;d", "abcd")]
    [InlineData("ABCDEFGHIJKLMNOP", "ABCDEFGHIJKL")]
    [InlineData("   ", "")]
    public void NamesKeepLettersDigitsAndAFewMarksUpToTwelve(string typed, string kept) =>
        Assert.Equal(kept, PlayerProfile.CleanName(typed));

    [Theory]
    [InlineData("GB", true)]
    [InlineData("none", true)]
    [InlineData("xx", false)]
    public void OnlyListedNationsAreKept(string code, bool kept) =>
        Assert.Equal(kept, MainManager.Instance.SetPlayerNation(code));
}
