namespace Fletchwood.Engine;

/// <summary>What an object of a canvas inherits from above: opacity, input blocking, grey-out and clip rectangle (screen pixels).</summary>
internal readonly record struct UINodeState(float Alpha, bool BlocksRaycasts, float Grey, Rect? Clip);
