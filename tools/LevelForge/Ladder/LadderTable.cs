/*
 * Prints one row for each generated stage and then a tally by family, reading Ladder.Draft
 * throughout; the first call assembles the whole ladder, so the wait falls between the header and
 * the first row.
 */
using System.Globalization;

namespace Quorvel.LevelForge;

/// <summary><c>LevelForge ladder</c>: the generated stages in order, one a line, and how many of each family.</summary>
public static class LadderTable
{
    public static int Print()
    {
        Console.WriteLine("stage  role       family            tiles bays difficulty");
        for (int n = Ladder.First; n <= Ladder.Last; n++)
        {
            var d = Ladder.Draft(n);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{n,5}  {Ladder.RoleOf(n),-9}  {d.Family,-16}  {d.Traits.Tiles,5} {d.Traits.Bays,4} {d.Difficulty,10:0.0}"));
        }
        // Largest family first; the smallest number in a group is the stage where that family
        // first turns up.
        var families = Enumerable.Range(Ladder.First, Ladder.Last - Ladder.First + 1).GroupBy(n => Ladder.Draft(n).Family)
            .OrderByDescending(g => g.Count()).Select(g => $"{g.Key} {g.Count()} (first {g.Min()})");
        Console.WriteLine(string.Join(", ", families));
        return 0;
    }
}
