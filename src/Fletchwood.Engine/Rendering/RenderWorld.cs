using System.Runtime.CompilerServices;

namespace Fletchwood.Engine;

/// <summary>
/// What a running loop has to draw: its enabled cameras, lights, mesh renderers and trails, each registered
/// while it is enabled on an active object. Hosts read it after every frame.
/// </summary>
public sealed class RenderWorld
{
    private static readonly ConditionalWeakTable<GameLoop, RenderWorld> PerLoop = new();

    private readonly List<Camera> _cameras = new();
    private readonly List<Camera> _camerasByDepth = new();
    private readonly List<Light> _lights = new();
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<TrailRenderer> _trails = new();

    private RenderWorld()
    {
    }

    /// <summary>The world of the running loop.</summary>
    public static RenderWorld Current => For(GameLoop.Current);

    public static RenderWorld For(GameLoop loop) => PerLoop.GetValue(loop, static _ => new RenderWorld());

    /// <summary>Enabled cameras in drawing order: by depth, then in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            // Depths may change at any time; there are only a few cameras, so sort on every read. The
            // insertion sort is stable: equal depths keep the order the cameras were enabled in.
            _camerasByDepth.Clear();
            _camerasByDepth.AddRange(_cameras);
            for (int i = 1; i < _camerasByDepth.Count; i++)
            {
                Camera camera = _camerasByDepth[i];
                int j = i - 1;
                while (j >= 0 && _camerasByDepth[j].Depth > camera.Depth)
                {
                    _camerasByDepth[j + 1] = _camerasByDepth[j];
                    j--;
                }
                _camerasByDepth[j + 1] = camera;
            }
            return _camerasByDepth;
        }
    }

    /// <summary>The first enabled camera tagged "MainCamera" in drawing order, or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (Camera camera in Cameras)
            {
                if (camera.CompareTag(Camera.MainCameraTag))
                {
                    return camera;
                }
            }
            return null;
        }
    }

    public IReadOnlyList<Light> Lights => _lights;

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    public IReadOnlyList<TrailRenderer> Trails => _trails;

    /// <summary>Moves whenever a static renderer comes, goes or changes its mesh, material or visibility.</summary>
    public int StaticVersion { get; private set; }

    /// <summary>The scene's chosen sun if it is enabled, else the first enabled light, else null.</summary>
    public Light? SunFor(SceneRenderSettings settings) =>
        settings.Sun is { } sun && sun.IsActiveAndEnabled ? sun : _lights.Count > 0 ? _lights[0] : null;

    internal void StaticSetChanged() => StaticVersion++;

    internal void Add(Camera camera) => _cameras.Add(camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(Light light) => _lights.Add(light);

    internal void Remove(Light light) => _lights.Remove(light);

    internal void Add(MeshRenderer renderer)
    {
        _renderers.Add(renderer);
        if (renderer.IsStatic)
        {
            StaticSetChanged();
        }
    }

    internal void Remove(MeshRenderer renderer)
    {
        if (_renderers.Remove(renderer) && renderer.IsStatic)
        {
            StaticSetChanged();
        }
    }

    internal void Add(TrailRenderer trail) => _trails.Add(trail);

    internal void Remove(TrailRenderer trail) => _trails.Remove(trail);
}
