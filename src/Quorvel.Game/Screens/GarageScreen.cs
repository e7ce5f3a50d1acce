using System.Globalization;
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The lobby: one car at a time in the 3D showroom, the gold and star totals, buy or play for the car on
/// show, and the ways to stage selection, settings, the store, the daily missions and rewards.
/// </summary>
public sealed partial class GarageScreen : ViewBase
{
    public const string CarTemplateFolder = "prefabs/Ingame/object/";
    public static readonly Vector3 CarSpot = new(3f, 0f, 3.5f);

    /// <summary>Parent of the car on show: the showroom's "Object" node.</summary>
    public GameObject? RootCar;

    public Text? txtCoin, txtStar, txtCarPrice, txtBonusAds;

    /// <summary>Shown when the car on show is owned, respectively not owned.</summary>
    public GameObject? playButton, buyButton;

    public int currentCarIndex;

    /// <summary>The car model on show.</summary>
    public GameObject? CurrentCar;

    public const string CarIconFolder = "Sprites/00_main/shop/cars_icon/";

    /// <summary>Optional: the car's name, its place in the ring and the badge of the car being driven.</summary>
    public Text? txtCarName, txtCarCount;
    public GameObject? objInUse;

    /// <summary>Optional: pictures of the cars either side in the ring, by the arrows.</summary>
    public Image? imgPreviewCar, imgNextCar;

    private int _shownCarIndex = -1;
    private Coroutine? _build;

    public static string GetViewName() => nameof(GarageScreen);

    protected override void OnEnable() => MainManager.Instance.OnGoldChange += Refresh;

    protected override void OnDisable()
    {
        if (MainManager.HasInstance)
            MainManager.Instance.OnGoldChange -= Refresh;
    }

    protected override void Start()
    {
        if (!Prefs.HasKey("FirstLogin"))
            MainManager.Instance.SetAudioBgm(true);
    }

    public override void Initialize(Dictionary<string, object> options)
    {
        SetChild();
        Refresh();
        if (_build is not null)
            StopCoroutine(_build);
        _build = StartCoroutine(GarageShowroom.Build(OnShowroomReady));
    }

    /// <summary>Redraws the totals and the car on show.</summary>
    public void Refresh()
    {
        var manager = MainManager.Instance;
        SetText(txtCoin, NumberText.Format(manager.GetUserGold()));
        SetText(txtStar, NumberText.Format(manager.GetTotalStar()) + " / " + NumberText.Format(MetaInfo.stageCount * 3));
        SetText(txtBonusAds, "+" + NumberText.Format(GameConfig.garageWatchAdCoinPrize));
        SetCarState();
    }

    /// <summary>Play for an owned car, buy with its price otherwise; then the model.</summary>
    public void SetCarState()
    {
        var manager = MainManager.Instance;
        bool owned = manager.GetHaveACar(currentCarIndex);
        playButton?.SetActive(owned);
        buyButton?.SetActive(!owned);
        SetText(txtCarPrice, NumberText.Format(MetaInfo.playerCarPriceList[currentCarIndex]));
        if (txtCarName is not null)
            CarNames.Show(txtCarName, currentCarIndex);
        SetText(txtCarCount, $"{currentCarIndex + 1} / {MetaInfo.playerCarList.Count}");
        objInUse?.SetActive(owned && manager.GetCarIndex() == currentCarIndex);
        int count = MetaInfo.playerCarList.Count;
        ShowIcon(imgPreviewCar, (currentCarIndex - 1 + count) % count);
        ShowIcon(imgNextCar, (currentCarIndex + 1) % count);
        LoadCar();
    }

    /// <summary>Puts the model of the car on show on its spot, replacing the one before.</summary>
    public void LoadCar()
    {
        if (RootCar is not { IsDestroyed: false } root)
            return;
        if (CurrentCar is { IsDestroyed: false } && _shownCarIndex == currentCarIndex)
            return; // already on show
        var template = ResourceManager.Instance.Load<GameObject>(CarTemplateFolder + MetaInfo.playerCarList[currentCarIndex], true);
        if (template is null)
            return;
        var car = GameObject.Instantiate(template, root.Transform);
        car.Transform.LocalPosition = CarSpot;
        car.Transform.Rotation = Quaternion.Identity;
        if (car.GetComponentInChildren<Rigidbody>() is { } body)
            body.IsKinematic = true; // on show, not driven
        if (CurrentCar is { IsDestroyed: false } previous)
            GameObject.Destroy(previous);
        CurrentCar = car;
        _shownCarIndex = currentCarIndex;
    }

    private void OnShowroomReady(GameObject? objectNode)
    {
        _build = null;
        if (objectNode is not null)
            RootCar = objectNode;
        CurrentCar = null; // emptied with the showroom's nodes
        SetCarState();
    }

    /// <summary>The picture of car <paramref name="carIndex"/>, or null.</summary>
    public static Sprite? CarIcon(int carIndex) =>
        carIndex >= 0 && carIndex < MetaInfo.playerCarList.Count
            ? ResourceManager.Instance.Load<Sprite>(CarIconFolder + MetaInfo.playerCarList[carIndex], true)
            : null;

    private static void ShowIcon(Image? image, int carIndex)
    {
        if (image is not null)
            image.Sprite = CarIcon(carIndex);
    }

    private static void SetText(Text? label, string value)
    {
        if (label is not null)
            label.Value = value;
    }
}
