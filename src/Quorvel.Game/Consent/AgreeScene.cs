using System.Collections;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The Korean terms agreement: the terms of use and the personal information marks. With both set the
/// agreement is recorded and the game goes on; until then the back key quits.
/// </summary>
public sealed class AgreeScene : Component
{
    public const string ScenePath = "TeqloUtil/AgreeScene/AgreeScene";

    public bool agreeUse, agreeInfo;
    public Image? imgAgreeUse, imgAgreeInfo;
    public Button? btnAgreeUse, btnAgreeInfo;

    private Coroutine? _checking;

    public static string GetScenePath() => ScenePath;

    protected override void Start()
    {
        UIManager.Instance.Cleanse();
        btnAgreeUse?.OnClick.AddListener(ToggleUse);
        btnAgreeInfo?.OnClick.AddListener(ToggleInfo);
        Show();
    }

    protected override void Update()
    {
        if (Input.BackPressed && !(agreeUse && agreeInfo))
            Application.Quit();
    }

    public void ToggleUse()
    {
        agreeUse = !agreeUse;
        Restart();
    }

    public void ToggleInfo()
    {
        agreeInfo = !agreeInfo;
        Restart();
    }

    private void Restart()
    {
        Show();
        if (_checking is not null)
            StopCoroutine(_checking);
        _checking = StartCoroutine(Check());
    }

    private void Show()
    {
        imgAgreeUse?.GameObject.SetActive(agreeUse);
        imgAgreeInfo?.GameObject.SetActive(agreeInfo);
    }

    private IEnumerator Check()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(1f);
            if (!(agreeUse && agreeInfo))
                continue;
            MainManager.Instance.SetAgreeKr(true);
            var gdpr = GdprManager.Instance;
            if (gdpr.isGdprIpChecking)
                continue;
            // a consent question still due is asked next, by its own scene
            string next = gdpr.isGdprPopOn ? GdprScene.ScenePath : ConsentFlow.NextScene();
            SceneLoader.Instance.SceneLoad(next, 0, GameMode.GM_STAGE, false, null);
            yield break;
        }
    }
}
