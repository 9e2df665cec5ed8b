namespace Vornhalix.Framework.Presentation;

// Actions are found by an integer, so a step never compares names; FNV-1a keeps the numbers the same in every run.
internal static class TweenHash
{
    private const uint FNV_OFFSET = 2166136261;
    private const uint FNV_PRIME = 16777619;

    public static int Of(string name)
    {
        var hash = FNV_OFFSET;
        foreach (var c in name)
        {
            hash ^= c;
            hash *= FNV_PRIME;
        }
        return unchecked((int)hash);
    }
}
