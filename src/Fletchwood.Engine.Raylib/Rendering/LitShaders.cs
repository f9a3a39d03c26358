namespace Fletchwood.Engine.Raylib;

/// <summary>
/// The variants of the <see cref="LitShader"/>, compiled the first time a surface needs one, each given the
/// current view's sun, ambient, fog and eye the first time it is used in that view.
/// </summary>
internal sealed class LitShaders : IDisposable
{
    private readonly Dictionary<(bool Textured, FogMode? Fog), LitShader> _variants = new();
    private SceneRenderSettings _settings = new();
    private Light? _sun;
    private Vector3 _eye;
    private int _view;

    /// <summary>Starts a camera's view: what its surfaces share.</summary>
    public void BeginView(SceneRenderSettings settings, Light? sun, Vector3 eye)
    {
        _settings = settings;
        _sun = sun;
        _eye = eye;
        _view++;
    }

    /// <summary>The variant that draws <paramref name="material"/> in the current view, ready for its surface.</summary>
    public LitShader For(Material material)
    {
        FogMode? fog = _settings.Fog && material.ReceivesFog ? _settings.FogMode : null;
        var key = (material.MainTexture is not null, fog);
        if (!_variants.TryGetValue(key, out LitShader? shader))
        {
            shader = new LitShader(key.Item1, fog);
            _variants[key] = shader;
        }
        if (shader.ViewStamp != _view)
        {
            shader.SetView(_settings, _sun, _eye);
            shader.ViewStamp = _view;
        }
        return shader;
    }

    public void Dispose()
    {
        foreach (LitShader shader in _variants.Values)
        {
            shader.Dispose();
        }
        _variants.Clear();
    }
}
