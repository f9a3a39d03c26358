namespace Fletchwood.Engine;

/// <summary>
/// What the host does with a camera's pictures of the static world this frame (see <see cref="StaticViewPlan"/>):
/// let go of the faces it holds, take face <paramref name="TakeFace"/> (−1 for none), and draw the static world
/// from the faces (<paramref name="DrawFromFaces"/>) or the usual way.
/// </summary>
internal readonly record struct StaticViewStep(bool Release, int TakeFace, bool DrawFromFaces);
