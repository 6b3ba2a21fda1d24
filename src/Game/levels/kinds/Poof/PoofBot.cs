using Bot = RobotType.BotType;

/// <summary>
/// The crumbling block. Every robot that comes to rest against one of its faces, pressed there by its own
/// gravity, wears it down by one; worn down to nothing it is activated, and the next time such a robot leaves
/// it, it vanishes. Undo brings it back one snapshot at a time. Robots are seen through their trigger proxies.
/// </summary>
public partial class PoofBot : MonoBehaviour
{
    /// <summary>Seconds of game time before the sprite of a block brought back by undo shows again.</summary>
    public float undoShowDelay = 0.2f;
    /// <summary>Length of the four rays that look for robots on the faces.</summary>
    public float faceRayLength = 1f;

    /// <summary>Predicted to be left during the coming move: the grid movers then ignore the block.</summary>
    public bool willPoof;
    /// <summary>Worn down to 0 or less: the next leaving makes the block vanish.</summary>
    public bool activated;
    /// <summary>The block exists (has not vanished).</summary>
    public bool alive = true;
    /// <summary>How many moves until breaking (1 = breaks after one move and 0 = it will break after leaving)</summary>
    public int stability = 1;

    public Collider2D? mainCollider;
    public Collider2D[] triggerColliders = Array.Empty<Collider2D>();
    /// <summary>Face details switched off once activated.</summary>
    public SpriteRenderer[] blinkers = Array.Empty<SpriteRenderer>();
    public Sprite? happySprite, neutralSprite, sadSprite, deadSprite;
    public ParticleSystem[] poofParticles = Array.Empty<ParticleSystem>();
    public ParticleSystem? poofParticlesUndo;
    public ParticleSystem[] fallingBricks = Array.Empty<ParticleSystem>();

    public PoofInteractor? upContact, downContact, leftContact, rightContact;
    public SpriteRenderer? spriteRenderer;

    public sealed class PoofState
    {
        public int stability;
        public bool activated;
        public bool alive;
    }

    /// <summary>One entry per undo snapshot, in step with the undo history.</summary>
    public readonly List<PoofState> poofStates = new();

    enum Face { Up, Down, Left, Right }

    static readonly (Face face, Vector2 dir)[] Faces =
    {
        (Face.Up, new Vector2(0f, 1f)), (Face.Down, new Vector2(0f, -1f)),
        (Face.Left, new Vector2(-1f, 0f)), (Face.Right, new Vector2(1f, 0f)),
    };

    /// <summary>The prediction, as the grid movers' conflict check reads it.</summary>
    public bool WillPoof() => willPoof;

    public override void Awake()
    {
        spriteRenderer ??= GetComponentInChildren<SpriteRenderer>();
    }

    public override void Start() => ChangeGraphic();

    public override void OnEnable()
    {
        GlobalSignals.OnSaveUndo.Subscribe(OnSaveUndo);
        GlobalSignals.OnUndo.Subscribe(OnUndo);
        GlobalSignals.OnPreMove.Subscribe(OnPreMove);
    }

    public override void OnDisable()
    {
        GlobalSignals.OnSaveUndo.Unsubscribe(OnSaveUndo);
        GlobalSignals.OnUndo.Unsubscribe(OnUndo);
        GlobalSignals.OnPreMove.Unsubscribe(OnPreMove);
    }

    /// <summary>Called by the robot registry right after spawning: the block starts sensing.</summary>
    public void OnSpawn()
    {
        foreach (var t in triggerColliders)
            if (t != null) t.enabled = true;
    }

    // ---- arrival ----

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.GetComponent<ArtCollider>() != null) return;
        if (other.gameObject.GetComponent<PoofInteractor>() == null) return;
        ScanFaces();
    }

    /// <summary>Looks along each face for robots that have just come to rest there and counts them.</summary>
    void ScanFaces()
    {
        var p = transform.position;
        var origin = new Vector2(p.x, p.y);
        foreach (var (face, dir) in Faces)
        {
            var hits = Physics2D.RaycastAll(origin, dir, faceRayLength);
            for (int i = 0; i < hits.Length; i++)
            {
                var col = hits[i].collider;
                if (col == null) continue;
                var proxy = col.gameObject.GetComponent<PoofInteractor>();
                if (proxy == null || proxy.justSpawned) continue;
                var robot = col.gameObject.GetComponentInParent<RobotTag>();
                if (robot == null) continue;
                var mover = robot.GetComponent<UberGridMover>();
                if (mover == null) continue;
                if (face == Face.Up && (!col.isActiveAndEnabled || mover.startOnPoof)) continue;
                if (ReferenceEquals(Contact(face), proxy)) continue;

                bool accepted = Accepts(face, robot.botType);
                if (face != Face.Up && !accepted) continue;

                if (mover.isUndoing || !mover.madeFirstMove)
                {
                    // Put back by undo, or there from the start: it stands here, but wears nothing down.
                    SetContact(face, proxy);
                    alive = true;
                    continue;
                }
                if (!accepted) continue;
                if (!Contact(face).IsAlive()) SetContact(face, proxy);
                ChangeStability(1);
            }
        }
    }

    /// <summary>Which kinds are pressed against a face by their own gravity (the win target counts everywhere).</summary>
    static bool Accepts(Face face, Bot kind) => face switch
    {
        Face.Up => kind is Bot.Default or Bot.MainBot or Bot.ReverseBot or Bot.FatBox or Bot.SmallBox or Bot.Snail or Bot.WinTarget,
        Face.Down => kind is Bot.Default or Bot.AntiGravUp or Bot.WinTarget,
        Face.Left => kind is Bot.Default or Bot.AntiGravRight or Bot.WinTarget,
        _ => kind is Bot.Default or Bot.AntiGravLeft or Bot.WinTarget,
    };

    PoofInteractor? Contact(Face face) => face switch
    {
        Face.Up => upContact,
        Face.Down => downContact,
        Face.Left => leftContact,
        _ => rightContact,
    };

    void SetContact(Face face, PoofInteractor? proxy)
    {
        switch (face)
        {
            case Face.Up: upContact = proxy; break;
            case Face.Down: downContact = proxy; break;
            case Face.Left: leftContact = proxy; break;
            default: rightContact = proxy; break;
        }
    }

    /// <summary>Wears the block down by <paramref name="amount"/>.</summary>
    public void ChangeStability(int amount)
    {
        stability -= amount;
        ChangeGraphic();
        foreach (var b in fallingBricks)
            if (b != null) b.Play();
        if (stability <= 0)
        {
            activated = true;
            SetBlinkers(false);
        }
        else alive = true;
    }

    /// <summary>The block's look by its stability; 4 and more keep the present look.</summary>
    public void ChangeGraphic()
    {
        if (spriteRenderer == null) return;
        var s = stability switch
        {
            >= 4 => null,
            3 => happySprite,
            2 => neutralSprite,
            1 => sadSprite,
            _ => deadSprite,
        };
        if (s != null) spriteRenderer.sprite = s;
    }

    void SetBlinkers(bool on)
    {
        foreach (var b in blinkers)
            if (b != null) b.enabled = on;
    }

    // ---- leaving ----

    public override void OnTriggerExit2D(Collider2D other)
    {
        var proxy = other.gameObject.GetComponent<PoofInteractor>();
        if (proxy == null) return;
        var robot = other.gameObject.GetComponentInParent<RobotTag>(true);
        if (robot == null) return;

        var mover = proxy.gridMover;
        if (activated && mover != null && !mover.isUndoing)
            foreach (var (face, _) in Faces)
                if (ReferenceEquals(Contact(face), proxy)) Poof();

        foreach (var (face, _) in Faces)
            if (ReferenceEquals(Contact(face), proxy)) SetContact(face, null);
    }

    /// <summary>The block vanishes in a puff.</summary>
    public void Poof()
    {
        if (mainCollider != null) mainCollider.enabled = false;
        StopAllCoroutines();
        if (spriteRenderer != null) spriteRenderer.enabled = false;
        alive = false;
        foreach (var p in poofParticles)
            if (p != null) p.Play();
        foreach (var t in triggerColliders)
            if (t != null) t.enabled = false;
        SetBlinkers(false);
    }
}
