using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// A collectible coin, extra life or star. The car takes it by touching its trigger; an extra life waits
/// until there is a crash to undo. Its first child marks where the pick-up effect appears.
/// </summary>
public sealed class ItemObject : Component
{
    public ItemType type;
    public int itemIndex;
    public bool isDestroy;

    /// <summary>The run this collectible reports to; none outside a run.</summary>
    public IStageEvents? Events { get; set; }

    protected override void OnTriggerEnter(Collider other) => Take(other);

    protected override void OnTriggerStay(Collider other) => Take(other);

    private void Take(Collider other)
    {
        // the flag stops a second collider of the car in the same step from taking it again
        if (isDestroy || !WorldLinks.IsPlayer(other))
            return;
        if (type == ItemType.life && Events?.GetCrashCount() is null or 0)
            return;
        Events?.GetItem(type, itemIndex);
        SpawnEffects();
        isDestroy = true;
        GameObject.Destroy(GameObject);
    }

    private void SpawnEffects()
    {
        var mark = Transform.ChildCount > 0 ? Transform.GetChild(0) : Transform;
        foreach (var effect in Effects(type))
            WorldLinks.Spawn("Prefabs/Particle/" + effect, mark.Position, mark.Rotation);
    }

    private static string[] Effects(ItemType type) => type switch
    {
        ItemType.coin => ["Particle_Item_Coin_Add"],
        ItemType.star => ["Particle_Item_Star_Add"],
        _ => ["Particle_Item_Life_Add", "Particle_Item_Star_Add2"],
    };
}
