using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>The map the editor had open when it started a play-test, waiting for the editor to come back.</summary>
public static class EditorReturn
{
    /// <summary>Keeps <paramref name="map"/> for the editor's next start.</summary>
    public static void Keep(GSE_MainClass map, string name) =>
        Engine.Current.Services.GetOrCreate<Slot>().Value = (map, name);

    /// <summary>The kept map, once: the editor takes it back as it starts.</summary>
    public static (GSE_MainClass Map, string Name)? Take()
    {
        var slot = Engine.Current.Services.GetOrCreate<Slot>();
        var value = slot.Value;
        slot.Value = null;
        return value;
    }

    private sealed class Slot
    {
        public (GSE_MainClass Map, string Name)? Value { get; set; }
    }
}
