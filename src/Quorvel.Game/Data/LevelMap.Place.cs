using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

public static partial class LevelMap
{
    /// <summary>"Prefabs/Ingame/" + group folder + "/" + the entry's template name.</summary>
    public static string TemplatePath(string folder, GSE_SubClass entry) =>
        TemplateRoot + folder + "/" + entry.TemplateName;

    /// <summary>
    /// Places <paramref name="entry"/> of the group <paramref name="folder"/> as a child of
    /// <paramref name="parent"/>: its template instantiated, named with the whole entry name, posed from
    /// the tenths and, for a moving cart or patrol car, configured from the options. An entry without
    /// nine transform values or whose template does not exist is skipped with a log line (null).
    /// With a <paramref name="theme"/>, the theme's version of the template is placed where it has one.
    /// </summary>
    public static GameObject? Place(GSE_SubClass entry, string folder, Transform parent, Theme? theme = null)
    {
        ArgumentNullException.ThrowIfNull(entry);
        ArgumentNullException.ThrowIfNull(parent);
        if (entry.Transform.Count < GSE_SubClass.TransformLength)
        {
            Debug.LogWarning($"LevelMap: \"{entry.Name}\" has {entry.Transform.Count} transform values, "
                + $"{GSE_SubClass.TransformLength} needed; skipped");
            return null;
        }
        var template = theme is null ? Resources.Load<GameObject>(TemplatePath(folder, entry)) : theme.LoadTemplate(TemplatePath(folder, entry));
        if (template is null)
        {
            Debug.LogWarning($"LevelMap: no template \"{TemplatePath(folder, entry)}\" for \"{entry.Name}\"; skipped");
            return null;
        }
        var placed = GameObject.Instantiate(template, parent);
        placed.Name = entry.Name;
        ApplyTransform(entry.Transform, placed.Transform);
        ApplyOptions(entry, placed);
        return placed;
    }

    /// <summary>A value in tenths as the real value it stands for (15 is 1.5).</summary>
    public static float FromTenths(int tenths) => tenths / 10f;

    /// <summary>An option in tenths as its whole part, truncated toward zero (25 is 2, -15 is -1).</summary>
    public static float OptionFromTenths(int tenths) => (float)(tenths / 10);

    private static void ApplyTransform(List<int> t, Transform target)
    {
        target.LocalPosition = new Vector3(FromTenths(t[0]), FromTenths(t[1]), FromTenths(t[2]));
        target.LocalEulerAngles = new Vector3(FromTenths(t[3]), FromTenths(t[4]), FromTenths(t[5]));
        target.LocalScale = new Vector3(FromTenths(t[6]), FromTenths(t[7]), FromTenths(t[8]));
    }

    private static void ApplyOptions(GSE_SubClass entry, GameObject placed)
    {
        var behaviours = placed.GetComponents<IMapOptions>();
        if (behaviours.Length == 0)
            return;
        if (entry.Option.Count < GSE_SubClass.OptionLength)
        {
            Debug.LogWarning($"LevelMap: \"{entry.Name}\" has {entry.Option.Count} option values, "
                + $"{GSE_SubClass.OptionLength} needed; its template defaults are kept");
            return;
        }
        foreach (var behaviour in behaviours)
        {
            behaviour.MoveVelo = OptionFromTenths(entry.Option[0]);
            behaviour.WaitTime = OptionFromTenths(entry.Option[1]);
            behaviour.Distance = OptionFromTenths(entry.Option[2]);
        }
    }
}
