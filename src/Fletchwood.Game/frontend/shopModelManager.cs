namespace Fletchwood.Game;

/// <summary>
/// The shop's 3D preview: a rig (child 1) holding a bow model per level under "gong" and an arrow model per
/// level under "jian". A tab plays the rig's pose animation and moves it to the tab's pose.
/// </summary>
public sealed class shopModelManager : Component
{
    public const float PoseTime = 0.5f;

    public static shopModelManager? Instance;

    public moveData[] moveDatas = new moveData[4];
    public Transform master = null!;
    public Animator? aniControl;

    protected override void Awake()
    {
        Instance = this;
        moveDatas[0].setData(-0.15f, -4.92f, 4.32f, 0f, 252.4f, 0f);
        moveDatas[1].setData(-0.55f, -6f, 3.14f, 8.47f, 66f, 9.35f);
        moveDatas[2].setData(-0.15f, -4.92f, 4.32f, 0f, 252.4f, 0f);
        moveDatas[3].setData(0.15f, -8.06f, 4.28f, 2.5f, 192.3f, 0.37f);
        master = Transform.GetChild(1);
        aniControl = master.GameObject.GetComponent<Animator>();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Plays tab <paramref name="t"/>'s pose: trigger "1" for bows (and the third tab), "2" for arrows.</summary>
    public void showAni(int t)
    {
        aniControl?.ResetTrigger("1");
        aniControl?.ResetTrigger("2");
        aniControl?.ResetTrigger("3");
        int v = t == 2 ? 1 : t + 1;
        if (v == 1)
        {
            AudioManager.BowShopAudio();
        }
        else if (v == 2)
        {
            AudioManager.ArrowShopAudio();
        }
        aniControl?.SetTrigger(v.ToString(System.Globalization.CultureInfo.InvariantCulture));
        moveData pose = moveDatas[Math.Clamp(t, 0, moveDatas.Length - 1)];
        master.DOKill();
        master.DOLocalMove(pose.Position, PoseTime);
        master.DOLocalRotate(pose.Rotation, PoseTime);
    }

    /// <summary>Shows the model of an item level: bows under "gong" for tab 0, arrows under "jian" otherwise.</summary>
    public void showEquip(int type, int level)
    {
        Debug.LogDebug("装备显示 " + type + " " + level);
        Transform? models = master.Find(type != 0 ? "jian" : "gong");
        if (models is null)
        {
            return;
        }
        for (int i = 0; i < models.ChildCount; i++)
        {
            models.GetChild(i).GameObject.SetActive(i == level - 1);
        }
    }
}
