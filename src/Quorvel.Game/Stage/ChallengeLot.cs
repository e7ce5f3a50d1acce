using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>The parked cars of a challenge lot: the ones it starts with and a copy of the player's car for every parking.</summary>
public static class ChallengeLot
{
    public const string CarFolder = "Prefabs/Ingame/Object/";

    /// <summary>
    /// Fills <paramref name="count"/> random bays of <paramref name="missions"/> with parked cars; each bay
    /// filled goes at once, so the lot needs more bays than that.
    /// </summary>
    public static void FillBays(Transform missions, Transform objects, int count)
    {
        if (missions.ChildCount <= count)
        {
            // a lot too small for the challenge still leaves one bay to park in
            Debug.LogWarning($"ChallengeLot: {missions.ChildCount} bays hold fewer than {count} parked cars and a free bay");
            count = missions.ChildCount - 1;
        }
        for (int i = 0; i < count; i++)
        {
            var bay = missions.GetChild(Rng.Range(0, missions.ChildCount));
            SetCar(objects, bay.Position, bay.EulerAngles, false);
            bay.SetParent(null, true);
            GameObject.DestroyImmediate(bay.GameObject);
        }
    }

    /// <summary>
    /// Places a parked car under <paramref name="objects"/>: the player's own model, or a random one that
    /// faces either way; null when the model has no template.
    /// </summary>
    public static GameObject? SetCar(Transform objects, Vector3 position, Vector3 eulerAngles, bool isPlayer)
    {
        var models = MetaInfo.objCarList;
        string model = isPlayer ? PlayerModel() : models[Rng.Range(0, models.Count)];
        if (!isPlayer && Rng.Range(0, 2) == 1)
            eulerAngles.Y += 180f;
        var template = ResourceManager.Instance.Load<GameObject>(CarFolder + model, true);
        if (template is null)
        {
            Debug.LogWarning("ChallengeLot: no car template " + model);
            return null;
        }
        var car = GameObject.Instantiate(template, objects);
        car.Transform.Position = position;
        car.Transform.EulerAngles = eulerAngles;
        return car;
    }

    private static string PlayerModel()
    {
        var cars = MetaInfo.playerCarList;
        int index = MainManager.Instance.GetCarIndex();
        return cars[index >= 0 && index < cars.Count ? index : 0];
    }
}
