namespace Fletchwood.Engine;

/// <summary>
/// A component beside a <see cref="ScrollRect"/> that keeps it at fixed stops (a paged view): the scroll view hands
/// it the wheel and the reveals of a focused child instead of moving by itself, so that it never rests between stops.
/// </summary>
public interface IScrollSnap
{
    /// <summary>Moves <paramref name="stops"/> stops toward the content's end (negative: toward its start).</summary>
    void StepStops(int stops);

    /// <summary>Rests at the stop nearest to <paramref name="normalizedPosition"/>.</summary>
    void SnapNear(Vector2 normalizedPosition);
}
