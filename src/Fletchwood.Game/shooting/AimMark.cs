namespace Fletchwood.Game;

/// <summary>
/// The aiming mark: a small reticle over the point where the drawn arrow would strike what lies under its path.
/// It follows the flight the arrow will take (launch speed, gravity and drag, from the bow's aim point along the
/// line from the eye through it) but not the wind, which stays the archer's to read. Shown only while the bow is
/// ready and the player keeps it on. While it is on it is the one aim the player sees: the bow's sight, whose pin
/// marks the straight line and so stands above the mark by the drop, is put away, and the ready ring is drawn round
/// the mark instead of round the sight.
/// </summary>
public sealed class AimMark : Component
{
    /// <summary>Each step of the traced flight, in seconds: coarser than the physics, as fine as the mark can show.</summary>
    public const float TraceStep = 0.04f;

    /// <summary>The longest flight traced; the arrow's own life is 3 s, and no lane is this far.</summary>
    public const float TraceSeconds = 2f;

    /// <summary>What an arrow strikes: the ground, the target faces and the animals' hit zones.</summary>
    public const int StrikeLayers = (1 << LevelTerrain.GroundLayer) | (1 << TargetScoring.FaceLayer) | (1 << HuntTemplates.HitZoneLayer);

    public PlayerCtl? rig;
    public HandCtl? hand;
    public Canvas canvas = null!;
    public RectTransform mark = null!;

    /// <summary>Whether the player wants the mark, as the settings say.</summary>
    public bool isOn = true;

    // The ready ring's place on the view's axis, where it rings the sight while the mark is off.
    private Vector3 _readyHome;
    private bool? _sightShown;

    protected override void Start()
    {
        rig ??= FindObjectOfType<PlayerCtl>();
        hand ??= rig?.GetComponentInChildren<HandCtl>(includeInactive: true);
        _readyHome = rig?.ReadyEffect?.Transform.LocalPosition ?? Vector3.Zero;
    }

    protected override void LateUpdate()
    {
        isOn = GameSettings.Instance.aimMark != 0;
        ShowSights(!isOn);
        Vector3? strike = isOn ? Strike() : null;
        PlaceReadyRing(strike);
        Camera? camera = rig?.UserCamera;
        if (strike is not Vector3 point || camera is null)
        {
            mark.GameObject.SetActive(false);
            return;
        }
        Vector3 screen = camera.WorldToScreenPoint(point);
        if (screen.Z <= 0f)
        {
            mark.GameObject.SetActive(false);
            return;
        }
        mark.AnchoredPosition = canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        mark.GameObject.SetActive(true);
    }

    private void ShowSights(bool shown)
    {
        if (hand is null || _sightShown == shown)
        {
            return;
        }
        _sightShown = shown;
        foreach (GameObject aim in hand.Aims)
        {
            aim.GetComponent<SignGive>()?.Sign?.SetActive(shown);
        }
    }

    // On the line from the eye to the strike point, at the ring's own distance, facing the eye.
    private void PlaceReadyRing(Vector3? strike)
    {
        if (rig?.ReadyEffect?.Transform is not Transform ring)
        {
            return;
        }
        if (strike is not Vector3 point)
        {
            ring.LocalPosition = _readyHome;
            ring.LocalRotation = Quaternion.Identity;
            return;
        }
        Vector3 along = rig.Transform.InverseTransformDirection((point - rig.Transform.Position).Normalized());
        ring.LocalPosition = along * _readyHome.Length();
        ring.LocalRotation = Quat.LookRotation(along);
    }

    /// <summary>Where the arrow on the bow would strike now, or null when the bow is not ready or the flight meets nothing.</summary>
    public Vector3? Strike()
    {
        if (rig is not { playerGameState: PlayerGameState.Ready } || hand?.BowInUseBlank is not Transform aim)
        {
            return null;
        }
        Vector3 direction = (aim.Position - rig.Transform.Position).Normalized();
        Vector3 head = aim.Position + direction * (ArrowArt.Length * 0.5f);
        Vector3 velocity = direction * ArrowTuning.EquippedSpeed;
        for (float t = 0f; t < TraceSeconds; t += TraceStep)
        {
            velocity = (velocity + Physics.Gravity * TraceStep) / (1f + ArrowTuning.Drag * TraceStep);
            Vector3 step = velocity * TraceStep;
            if (Physics.Raycast(head, step, out RaycastHit hit, step.Length(), StrikeLayers, QueryTriggerInteraction.Collide))
            {
                return hit.Point;
            }
            head += step;
        }
        return null;
    }
}
