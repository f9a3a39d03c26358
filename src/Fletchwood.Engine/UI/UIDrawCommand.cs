namespace Fletchwood.Engine;

/// <summary>
/// A run of the draw list that shares one texture, clip rectangle and grey-out strength: <see cref="Count"/>
/// vertices or glyphs from <see cref="First"/>. <see cref="Clip"/> is a screen rectangle (pixels, y up) outside
/// which nothing of the run shows; <see cref="Grey"/> desaturates the run (0 none, 1 fully grey).
/// </summary>
public readonly record struct UIDrawCommand(UIDrawKind Kind, UITexture? Texture, int First, int Count, Rect? Clip, float Grey, UITextEffect Effect);
