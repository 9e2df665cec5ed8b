namespace Vornhalix.Engine.Events;

/// <summary>Which of two scene objects comes later in the tree, and so is drawn later when their sorting is equal.</summary>
public static class TreeOrder
{
    /// <summary>Whether <paramref name="a"/> comes after <paramref name="b"/> in a depth-first walk of the scene.</summary>
    public static bool IsAfter(SceneObject a, SceneObject b)
    {
        if (a == b)
        {
            return false;
        }
        var depthA = Depth(a);
        var depthB = Depth(b);
        var x = a;
        var y = b;
        // An object comes after its ancestors.
        while (depthA > depthB)
        {
            x = x.Parent!;
            depthA--;
            if (x == y)
            {
                return true;
            }
        }
        while (depthB > depthA)
        {
            y = y.Parent!;
            depthB--;
            if (y == x)
            {
                return false;
            }
        }
        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        return x.Transform.SiblingIndex > y.Transform.SiblingIndex;
    }

    private static int Depth(SceneObject target)
    {
        var depth = 0;
        for (var current = target.Parent; current is not null; current = current.Parent)
        {
            depth++;
        }
        return depth;
    }
}
