using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// Binds a template's button to an operation of its view by name: a click sends <see cref="Method"/> up the
/// tree, where the view answers it. The name is plain data, so it survives the template's cloning.
/// </summary>
internal sealed class ButtonMessage : Component
{
    public string Method = "";

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(Send);

    private void Send() => GameObject.SendMessageUpwards(Method);
}
