using System.Reflection;
using Freewheel.Platform.Diagnostics;
using Jitter2.Collision;

namespace Freewheel.Platform.Physics;

/// <summary>
/// Jitter keeps the broad phase's possible pairs in an open-addressed table of at least 16,384 slots and walks every
/// slot at every step: 128 KB read each step for the hundred or so pairs of a race, about a tenth of a race's step.
/// A new world's table is made <see cref="Slots"/> long instead; Jitter grows it by its own rule once the pairs
/// outnumber half of it. Jitter offers no setting for this, so the empty table is swapped by reflection; should a
/// later Jitter keep it elsewhere, the world keeps Jitter's own table and says so. Which slot a pair lands in
/// follows a hash seeded afresh in every process, so Jitter's repeatable solve never depends on the table's size.
/// </summary>
internal static class PairTable
{
    public const int Slots = 2048;

    public static void Shrink(DynamicTree tree)
    {
        var table = typeof(DynamicTree).GetField("potentialPairs", BindingFlags.NonPublic | BindingFlags.Instance)?.GetValue(tree);
        var slots = table?.GetType().GetField("Slots", BindingFlags.Public | BindingFlags.Instance);
        if (slots?.GetValue(table) is not Array { Length: > Slots } current || current.GetType().GetElementType() is not { } pair
            || table!.GetType().GetProperty("Count")?.GetValue(table) is not 0)
        {
            Log.Warning("Physics: Jitter's table of possible pairs is not where it used to be; the broad phase keeps its own, larger table.");
            return;
        }
        slots.SetValue(table, Array.CreateInstance(pair, Slots));
    }
}
