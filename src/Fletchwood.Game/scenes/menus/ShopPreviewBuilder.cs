namespace Fletchwood.Game;

/// <summary>
/// The shop's 3D preview: the manager object, kept with the canvas (so that it lives and wakes with the
/// screens; the world has nothing else there) and never folded by a screen's animation, with its view (child 0:
/// a camera drawing over the shop's preview stage, and a key light) and its rig (child 1) holding a model per
/// level under "gong" (bows) and "jian" (arrows), lifted so that every pose of the manager's table lands the
/// models before the view.
/// </summary>
public static class ShopPreviewBuilder
{
    public static readonly Vector3 BowHeight = new(0f, 4.92f, 0f);
    public static readonly Vector3 ArrowHeight = new(0f, 6f, 0f);

    public static shopModelManager Build(Transform canvas, RectTransform stage, CanvasGroup screen)
    {
        var manager = new GameObject("ShopModel");
        manager.Transform.SetParent(canvas, worldPositionStays: false);

        var view = new GameObject("View");
        view.Transform.SetParent(manager.Transform, worldPositionStays: false);
        Camera camera = view.AddComponent<Camera>();
        camera.DrawsOverUI = true;
        camera.ClearFlags = CameraClearFlags.Depth;
        camera.FieldOfView = 50f;
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = 30f;
        camera.Enabled = false;
        var key = new GameObject("KeyLight");
        key.Transform.SetParent(view.Transform, worldPositionStays: false);
        key.Transform.LocalEulerAngles = new Vector3(35f, 35f, 0f);
        Light light = key.AddComponent<Light>();
        light.Intensity = 1.15f;
        light.Color = Palette.Hex("FFF1DC");
        PreviewViewport viewport = view.AddComponent<PreviewViewport>();
        viewport.view = camera;
        viewport.stage = stage;
        viewport.screen = screen;

        var rig = new GameObject("Rig");
        rig.Transform.SetParent(manager.Transform, worldPositionStays: false);
        rig.AddComponent<Animator>().Controller = PreviewAnimations.Rig();
        Transform bows = Holder(rig.Transform, "gong", BowHeight);
        Transform arrows = Holder(rig.Transform, "jian", ArrowHeight);
        var material = new Material("ShopPreview");
        for (int level = 1; level <= EquipmentLook.Levels; level++)
        {
            Model(bows, "Bow" + level, EquipmentModels.Bow(level), material);
            Model(arrows, "Arrow" + level, EquipmentModels.Arrow(level), material);
        }
        return manager.AddComponent<shopModelManager>();
    }

    private static Transform Holder(Transform rig, string name, Vector3 height)
    {
        var holder = new GameObject(name);
        holder.Transform.SetParent(rig, worldPositionStays: false);
        holder.Transform.LocalPosition = height;
        return holder.Transform;
    }

    private static void Model(Transform parent, string name, Mesh mesh, Material material)
    {
        var model = new GameObject(name);
        model.Transform.SetParent(parent, worldPositionStays: false);
        model.AddComponent<MeshRenderer>().Set(mesh, material);
        model.SetActive(false);
    }
}
