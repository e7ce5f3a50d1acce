using System.Collections;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The consent scene's entry: waits for a running location check behind its loading panel, then asks for
/// agreement. Agreeing goes on; disagreeing or the back key quits.
/// </summary>
public sealed class GdprScene : Component
{
    public const string ScenePath = "TeqloUtil/GdprManager/GdprScene";

    public Button? closeBtn, agreeBtn, disagreeBtn, detailBtn;
    public GameObject? loadingPanel;
    public Transform? loadingIndicator;

    public static string GetScenePath() => ScenePath;

    // once the scene has set the widgets up
    protected override void Start()
    {
        UIManager.Instance.Cleanse();
        var gdpr = GdprManager.Instance;
        closeBtn?.OnClick.AddListener(Disagree);
        agreeBtn?.OnClick.AddListener(Agree);
        disagreeBtn?.OnClick.AddListener(Disagree);
        loadingPanel?.SetActive(gdpr.isNoCountryCode && gdpr.isGdprIpChecking);
        if (gdpr.isNoCountryCode && gdpr.isGdprIpChecking)
            StartCoroutine(WaitForCheck());
    }

    protected override void Update()
    {
        if (Input.BackPressed)
            Disagree();
    }

    public void Agree()
    {
        ConsentFlow.Agree();
        ConsentFlow.GoOn();
    }

    public void Disagree() => Application.Quit();

    private IEnumerator WaitForCheck()
    {
        var gdpr = GdprManager.Instance;
        while (gdpr.isNoCountryCode)
        {
            if (gdpr.isGdprIpChecking)
                loadingIndicator?.Rotate(new System.Numerics.Vector3(0f, 0f, -180f * Time.UnscaledDeltaTime));
            else if (gdpr.isGdprPopOn)
            {
                loadingPanel?.SetActive(false);
                yield break;
            }
            else
            {
                ConsentFlow.GoOn();
                yield break;
            }
            yield return null;
        }
    }
}
