using Vantrel.Engine.Core;
using Vantrel.Engine.Physics;

namespace Vantrel.Bench;

/// <summary>
/// A course of <c>colliders</c> boxes at a fixed density (four per column of one unit: ground,
/// two blocks and a trigger), so a longer course is the same course, only longer.
/// </summary>
internal static class PhysicsCourse
{
    internal static float Build(int colliders)
    {
        int columns = colliders / 4;
        for (int i = 0; i < columns; i++)
        {
            Add(i, -1f, false);
            Add(i, 4f + i % 3, false);
            Add(i, 8f, true);
            Add(i, 11f + i % 2, false);
        }
        return columns;
    }

    private static void Add(float x, float y, bool trigger)
    {
        var go = new GameObject("box");
        go.transform.position = new Vector3(x + 0.5f, y + 0.5f, 0f);
        go.AddComponent<BoxCollider2D>().isTrigger = trigger;
    }
}
