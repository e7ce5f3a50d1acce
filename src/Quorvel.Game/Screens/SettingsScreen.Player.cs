/*
 * Shows the player's name and nation in the settings and stores changes through MainManager.
 * InitializePlayer fills the name field, the nation stepper and the flag; a stepper change then
 * stores the nation and redraws the flag. NameEditTakesBackKey lets the name field use up the back
 * key before the screen would close.
 */
using Quorvel.Platform;

namespace Quorvel.Game;

// what opponents see of the player: the name and the nation's flag
public sealed partial class SettingsScreen
{
    public NameField? fldName;
    public OptionStepper? stpNation;
    public Image? imgNation;

    private void InitializePlayer()
    {
        var main = MainManager.Instance;
        LabelCaption.ShowAll(transform);
        fldName?.SetUp(main.GetPlayerName(), main.SetPlayerName);
        var nations = PlayerProfile.Nations;
        // A nation not in the list gives -1, which Max turns into 0, so stepper and flag both show
        // the first entry.
        int index = Math.Max(0, nations.ToList().IndexOf(main.GetPlayerNation()));
        stpNation?.SetUp(nations.Select(code => code == PlayerProfile.NoNation ? "—" : code.ToUpperInvariant()), index,
            OnNationChanged);
        ShowFlag(nations[index]);
    }

    private void OnNationChanged(int index)
    {
        string nation = PlayerProfile.Nations[index];
        MainManager.Instance.SetPlayerNation(nation);
        ShowFlag(nation);
    }

    private void ShowFlag(string nation)
    {
        if (imgNation is not null)
            imgNation.Sprite = ResourceManager.Instance.Load<Sprite>(GameResultPopup.FlagFolder + nation, true);
    }

    private bool NameEditTakesBackKey()
    {
        if (fldName is not { HoldsBackKey: true } field)
            return false;
        field.Cancel();
        return true;
    }
}
