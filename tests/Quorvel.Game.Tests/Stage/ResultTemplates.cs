/*
 * Builds small result screens in code and registers them under resource paths, so that a screen
 * opened by path comes with its widgets assigned. Register has to run before such a screen is
 * opened. On the success screen each animated widget reports its end through PassOn, which sends
 * "NextAnimation" upwards to the screen, and that is how one entry animation can lead to the next.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

/// <summary>Stand-ins of the result screens with their widgets bound as the real templates bind them.</summary>
internal static class ResultTemplates
{
    public static void Register()
    {
        // The method itself is passed, not a finished object, so the screen is built when the
        // template is asked for.
        Resources.RegisterTemplate("UI/Popup/SuccessScreen", Success);
        Resources.RegisterTemplate("UI/Popup/RevivalScreen", Revival);
        Resources.RegisterTemplate("UI/Popup/FailScreen", Fail);
        Resources.RegisterTemplate("UI/View/StoreScreen", Store);
        Resources.RegisterTemplate("UI/Popup/MessagePopup", () => Widgets.Root<MessagePopup>("MessagePopup"));
    }

    private static GameObject Success()
    {
        var root = Widgets.Root<SuccessScreen>("SuccessScreen");
        var view = root.GetComponent<SuccessScreen>()!;
        view.txtBonus = Widgets.Add<Text>(root, "txtBonus");
        view.txtLevel = Widgets.Add<Text>(root, "txtLevel");
        view.txtTimePlay = Widgets.Add<Text>(root, "txtTimePlay");
        view.txtCoin = Widgets.Add<ScoreText>(root, "txtCoin");
        view.buttonBonus = Widgets.Add(root, "pnButtons/buttonBonus");
        view.pnButtons = Widgets.Add(root, "pnButtons");
        view.TimeIcon = Pop(Widgets.Add(root, "TimeIcon"));
        // The text's own object is animated, and since Pop returns the object it was given, the
        // result can be dropped here.
        Pop(view.txtTimePlay.GameObject);
        view.TotalCoinIcon = Pop(Widgets.Add(root, "TotalCoinIcon"));
        // The stars are stored in the order imgStar0 to imgStar2, so an index in the array matches
        // the number in the name.
        view.StarImages = [.. Enumerable.Range(0, 3).Select(i => Widgets.Add<Image>(root, "imgStar" + i))];
        return root;
    }

    /// <summary>A 0.2 s entry animation whose end tells the screen, as the real ones do.</summary>
    private static GameObject Pop(GameObject target)
    {
        // The clip's event calls Done by name, so PassOn has to sit on the same object as the
        // animation.
        target.AddComponent<PassOn>();
        var animation = target.AddComponent<Animation>();
        // The screen has to start the animation itself; playing on creation would send
        // "NextAnimation" before its turn.
        animation.PlayAutomatically = false;
        // The scale grows from 0 to 1, and the event sits on the last key at 0.2 s, so the screen
        // is told only at full size.
        animation.Clip = new AnimationClip("pop").Scale("", (0f, System.Numerics.Vector3.Zero), (0.2f, System.Numerics.Vector3.One))
            .Event(0.2f, nameof(PassOn.Done));
        return target;
    }

    private static GameObject Revival()
    {
        var root = Widgets.Root<RevivalScreen>("RevivalScreen");
        var view = root.GetComponent<RevivalScreen>()!;
        view.txtGold = Widgets.Add<Text>(root, "txtGold");
        view.txtCurrentGold = Widgets.Add<Text>(root, "txtCurrentGold");
        view.btnReviveGold = Widgets.Add<Button>(root, "btnReviveGold");
        return root;
    }

    private static GameObject Fail()
    {
        var root = Widgets.Root<FailScreen>("FailScreen");
        var view = root.GetComponent<FailScreen>()!;
        view.txtPark = Widgets.Add<Text>(root, "txtPark");
        view.txtLevel = Widgets.Add<Text>(root, "txtLevel");
        return root;
    }

    private static GameObject Store()
    {
        var root = Widgets.Root<StoreScreen>("StoreScreen");
        root.GetComponent<StoreScreen>()!.txtCurrentShield = Widgets.Add<Text>(root, "txtCurrentShield");
        return root;
    }
}

/// <summary>Sends "NextAnimation" up from the parent when an entry animation ends.</summary>
public sealed class PassOn : Component
{
    /// <summary>
    /// The message starts at the parent, so the animated object itself is skipped. Without a parent
    /// nothing is sent.
    /// </summary>
    public void Done() => Transform.Parent?.GameObject.SendMessageUpwards("NextAnimation");
}
