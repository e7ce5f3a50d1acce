/*
 * Turns one level map's entries into objects under the stage's groups. Place is a lazy iterator,
 * so nothing is placed until the caller enumerates it, and it must run to its end before Finish,
 * which reads the ground cells, player and bays left by that pass. Placed objects go through
 * Wired, which gives them the run's events and whichever player is known by then.
 */
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class StageBuilder
{
    /// <summary>One build in progress: what has been placed so far, entry by entry.</summary>
    private sealed class Placement(GSE_MainClass map, Transform root, StageGroups groups, StageBuildOptions options)
    {
        private readonly List<Cell> _grounds = new();
        private int _coinCounter;
        /// <summary>
        /// Stays null until a player is placed, so planes are wired without one.
        /// </summary>
        private PlayerController? _player;

        /// <summary>Places the planes, players, objects and bays in that order, yielding after each entry.</summary>
        public IEnumerable<GameObject?> Place()
        {
            foreach (var entry in map.InGamePlane)
                yield return PlacePlane(entry);
            // Players come before objects and bays because Wired passes on the player found so
            // far.
            if (options.PlacesPlayers)
                foreach (var entry in map.InGamePlayer)
                    yield return PlacePlayer(entry);
            foreach (var entry in map.InGameObject)
                yield return PlaceObject(entry);
            foreach (var entry in map.InGameMissionObject)
                yield return Wired(LevelMap.Place(entry, LevelMap.MissionObjectFolder, groups.MissionObject, options.Theme));
        }

        /// <summary>Borders the ground, merges the still scenery and hands out the stage.</summary>
        public BuiltStage Finish()
        {
            Decorate(_grounds, groups.Deco, options.Theme);
            if (options.CombinesScenery)
                CombineScenery(groups);
            // Read from the group's children, in their order there, not from the map entries.
            var bays = groups.MissionObject.Children.ToList();
            return new BuiltStage(root, groups, _player, groups.MissionObject, StageCameras.Under(root), _grounds.ToList(), bays);
        }

        private GameObject? PlacePlane(GSE_SubClass entry)
        {
            var placed = LevelMap.Place(entry, LevelMap.PlaneFolder, groups.Plane, options.Theme);
            if (placed is { Name: GameScene.GroundName })
                _grounds.Add(Cell.Truncated(placed.Transform.Position));
            return Wired(placed);
        }

        private GameObject? PlacePlayer(GSE_SubClass entry)
        {
            var placed = LevelMap.Place(entry, LevelMap.PlayerFolder, groups.Player, options.Theme);
            // The count is 1 only for the first child, so a second player is placed but does not
            // replace the first.
            if (groups.Player.ChildCount == 1 && placed is not null)
                _player = placed.GetComponent<PlayerController>();
            return Wired(placed);
        }

        private GameObject? PlaceObject(GSE_SubClass entry)
        {
            var placed = LevelMap.Place(entry, LevelMap.ObjectFolder, groups.Object, options.Theme);
            if (placed?.GetComponent<ItemObject>() is { type: ItemType.coin } coin)
            {
                // Hidden coins use up a number too: if coin 1 is not shown, the third coin still
                // gets 2.
                coin.itemIndex = _coinCounter++;
                placed.SetActive(options.IsCoinShown(coin.itemIndex));
            }
            return Wired(placed);
        }

        private GameObject? Wired(GameObject? placed)
        {
            if (placed is not null)
                StageWiring.Wire(placed, options.Events, _player?.GameObject);
            return placed;
        }
    }
}
