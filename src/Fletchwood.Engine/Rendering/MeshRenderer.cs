namespace Fletchwood.Engine;

/// <summary>
/// Draws a mesh with a material at its object's pose, for the cameras whose culling mask holds the object's
/// layer. Far from the camera it may draw a simpler mesh (<see cref="LodMesh"/> beyond <see cref="LodDistance"/>)
/// or nothing (beyond <see cref="CullDistance"/>), distances taken to the nearest point of its box. A static
/// renderer promises not to move: the host merges static renderers that share a material into a few large
/// batches and rebuilds them whenever the set of static renderers changes.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Mesh? _mesh;
    private Mesh? _lodMesh;
    private float _lodDistance = float.PositiveInfinity;
    private float _cullDistance = float.PositiveInfinity;
    private Material? _material;
    private bool _isStatic;
    private bool _visible = true;

    public Mesh? Mesh
    {
        get => _mesh;
        set => Change(ref _mesh, value);
    }

    /// <summary>A simpler stand-in drawn beyond <see cref="LodDistance"/>; null keeps drawing <see cref="Mesh"/>.</summary>
    public Mesh? LodMesh
    {
        get => _lodMesh;
        set => Change(ref _lodMesh, value);
    }

    public float LodDistance
    {
        get => _lodDistance;
        set => Change(ref _lodDistance, value);
    }

    /// <summary>Beyond this distance the renderer is not drawn at all: small things nobody could make out.</summary>
    public float CullDistance
    {
        get => _cullDistance;
        set => Change(ref _cullDistance, value);
    }

    public Material? Material
    {
        get => _material;
        set => Change(ref _material, value);
    }

    /// <summary>Batched with the other static geometry; set it before the object is first drawn.</summary>
    public bool IsStatic
    {
        get => _isStatic;
        set
        {
            if (_isStatic == value)
            {
                return;
            }
            _isStatic = value;
            if (IsActiveAndEnabled)
            {
                RenderWorld.Current.StaticSetChanged();
            }
        }
    }

    /// <summary>Casts a shadow where the host draws sun shadows.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>Drawn at all; hiding keeps the renderer registered and its settings.</summary>
    public bool Visible
    {
        get => _visible;
        set => Change(ref _visible, value);
    }

    /// <summary>The mesh's box in the world, or a zero box at the object when there is no mesh.</summary>
    public Bounds WorldBounds => _mesh is null ? new Bounds(Transform.Position, Vector3.Zero) : _mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);

    /// <summary>Has something to draw: visible, with a mesh and a material.</summary>
    public bool IsDrawable => _visible && _mesh is not null && _material is not null;

    /// <summary>The mesh to draw at <paramref name="distance"/> from the camera, or null when it is too far to draw.</summary>
    public Mesh? MeshAt(float distance) => DistanceLevels.Pick(distance, _mesh, _lodMesh, _lodDistance, _cullDistance);

    /// <summary>Sets up the renderer in one call.</summary>
    public MeshRenderer Set(Mesh mesh, Material material, bool isStatic = false)
    {
        Mesh = mesh;
        Material = material;
        IsStatic = isStatic;
        return this;
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        if (_isStatic && IsActiveAndEnabled)
        {
            RenderWorld.Current.StaticSetChanged();
        }
    }

    protected internal override void OnEnable() => RenderWorld.Current.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.Remove(this);
}
