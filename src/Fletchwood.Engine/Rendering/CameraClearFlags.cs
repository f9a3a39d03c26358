namespace Fletchwood.Engine;

/// <summary>What a camera paints before it draws the scene.</summary>
public enum CameraClearFlags
{
    /// <summary>The sky (the camera's <see cref="Skybox"/>, else the scene's), or the background colour when there is none.</summary>
    Skybox,

    /// <summary>The background colour.</summary>
    SolidColor,

    /// <summary>Nothing but depth: the camera draws over the cameras before it.</summary>
    Depth,

    /// <summary>Nothing at all.</summary>
    Nothing,
}
