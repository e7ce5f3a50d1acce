using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// The rating popup's face: Rate, Later and Never each run their callback once ("rated", "later", "never");
/// the back key answers Later.
/// </summary>
public sealed class RatePopup : ViewBase
{
    private LambdaFunc? _rated, _later, _never;

    public static string GetViewName() => nameof(RatePopup);

    public override void Initialize(Dictionary<string, object> options)
    {
        _rated = _later = _never = null;
        if (ViewOptions.TryGet(options, "rated", out LambdaFunc rated))
            _rated = rated;
        if (ViewOptions.TryGet(options, "later", out LambdaFunc later))
            _later = later;
        if (ViewOptions.TryGet(options, "never", out LambdaFunc never))
            _never = never;
    }

    public void OnClickRate() => Answer(nameof(OnClickRate), _rated);

    public void OnClickLater() => Answer(nameof(OnClickLater), _later);

    public void OnClickNever() => Answer(nameof(OnClickNever), _never);

    public override void BackKeyAction()
    {
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        Run(_later);
    }

    private void Answer(string button, LambdaFunc? callback)
    {
        if (!CanClick())
            return;
        PlayClick(transform.Find("imgPopup/" + button.Replace("OnClick", "btn"))?.GameObject);
        Run(callback);
    }

    // each answer is given once; the owner hides the popup
    private void Run(LambdaFunc? callback)
    {
        _rated = _later = _never = null;
        callback?.Invoke();
    }
}
