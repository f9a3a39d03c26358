namespace Fletchwood.Engine;

/// <summary>One key for an unordered pair of registered colliders.</summary>
internal static class PairKey
{
    public static long Of(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
}
