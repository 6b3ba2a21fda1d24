using Bot = RobotType.BotType;

/// <summary>
/// A robot's gravity. Once per frame, after the moves and after the sprites started travelling, it asks whether
/// the robot has support one cell along its own gravity direction. Without support it holds the input, the win
/// and the music's falling cue and, once no sprite anywhere travels, queues one one-cell fall that the next
/// frame's settling simulation performs; so a fall advances a cell each time the sprites have caught up.
/// With support it releases those holds, may squash what it rests on, and reports the landing.
/// </summary>
[ExecutionOrder(3)]
public partial class UberGridGravity : MonoBehaviour, UndoMan.IUndoMan
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public readonly RaycastHit2D[] _hitsCache = new RaycastHit2D[HitBufferSize];
        public bool staticWarningPosted;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public const int HitBufferSize = 42;

    /// <summary>Direction of fall, in cells.</summary>
    public Vector2Int gravity = new(0, -1);
    /// <summary>Squashes the destroyable robots it comes to rest on without being grounded by them.</summary>
    public bool canSquashBots;
    public bool playLandSound = true;
    /// <summary>Played instead of the sound component's own clips when set.</summary>
    public AudioClip? alternateLandingSound;
    /// <summary>How far the support test looks, in cells.</summary>
    public float castDistance = 1f;
    /// <summary>Game seconds between a landing and its sound.</summary>
    public float landSoundDelay = 0.125f;

    public SmartSound? sound;
    public RobotTag? thisTag;

    bool _isGrounded, _isAnythingBelow;
    /// <summary>Supported after this frame's support test.</summary>
    public bool IsGrounded => _isGrounded;
    /// <summary>This frame's support test hit anything.</summary>
    public bool IsAnythingBelow => _isAnythingBelow;
    /// <summary>The robot became grounded in this frame.</summary>
    public bool justLanded;
    // The first support test after the robot comes alive only learns where it stands: a level that starts with
    // robots on the floor has not seen them land.
    bool _supportTested;
    // The last test found the robot at rest: grounded, or touching down on something even though a later hit left
    // it ungrounded (a snail on a player robot). A landing is heard once, not in every frame the robot stays so.
    bool _restedLastTest;

    /// <summary>Robots this frame's test hit and recorded (a robot may stand twice, by its cells and its sprite).</summary>
    public readonly List<RobotTag> _robotsBelowLocal = new();
    public IReadOnlyList<RobotTag> robotsBelowLocal => _robotsBelowLocal;
    readonly List<DestroyableBot> _destroyableBotsLocal = new();

    /// <summary>One hit buffer for every gravity component; hits beyond its size are not seen.</summary>
    static RaycastHit2D[] _hitsCache => PerEngineNow._hitsCache;
    static ref bool staticWarningPosted => ref PerEngineNow.staticWarningPosted;

    // A fall that met another robot falling into the same cell is reverted, and the next frame would find the cell
    // empty again and try once more, for ever (two robots falling towards each other with one cell between them).
    // Such a robot counts as held up by the other faller until the layout changes or the robot itself moves.
    UberGridMover.Move? _pendingFall;
    int _versionAtFall;
    bool _heldByFaller;
    int _heldVersion;
    Vector3 _heldAt;

    /// <summary>The robot stands in the air, held by a fall that met another faller (see above).</summary>
    public bool isHeldByFaller => _heldByFaller;

    GridMoverBase? _gridMover;
    GridMoverBase? gridMover => _gridMover.IsAlive() ? _gridMover : _gridMover = GetComponent<GridMoverBase>();

    Rigidbody2D? _staticRigidbody;
    Rigidbody2D? staticRigidbody
    {
        get
        {
            if (!_staticRigidbody.IsAlive()) _staticRigidbody = GetComponent<Rigidbody2D>();
            return _staticRigidbody != null && _staticRigidbody.bodyType == RigidbodyType2D.Static ? _staticRigidbody : null;
        }
    }

    public override void Awake()
    {
        staticWarningPosted = false;
        thisTag = (gridMover != null ? gridMover.GetComponent<RobotTag>() : null) ?? GetComponent<RobotTag>();
        sound = GetComponent<SmartSound>();
    }

    /// <summary>What attaching the component in scene code does: a static body for the robot when it has none.</summary>
    public void Reset()
    {
        var body = GetComponent<Rigidbody2D>() ?? AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Static;
    }

    public override void Start()
    {
        if (thisTag != null && thisTag.IsPreview) enabled = false;
    }

    public override void Update() => HandleGravity();

    public override void OnEnable() => UndoMan.OnUndoApplied += OnUndoApplied;

    public override void OnDisable()
    {
        UndoMan.OnUndoApplied -= OnUndoApplied;
        // Each hold goes on its own: a robot switched off or squashed mid-fall must not keep the level waiting.
        WinMan.instance?.RemoveWinInhibitor(this);
        MotionHolds.ExistingInputHub?.UninhibitInput(this);
        MusicSoundMan.instance?.UninhibitFalling(this);
        justLanded = false;
        _supportTested = false;
        _restedLastTest = false;
        _pendingFall = null;
        _heldByFaller = false;
    }

    /// <summary>The per-frame support test, holds and fall queue.</summary>
    public void HandleGravity()
    {
        // The flag means "landed in this frame": a frame that tests nothing has not landed, so a pause right
        // after a landing does not play the landing sound again in every paused frame.
        justLanded = false;
        if (LevelMan.isGamePaused) return;

        bool wasGrounded = _restedLastTest || !_supportTested;
        _supportTested = true;
        _isGrounded = false;
        _restedLastTest = false;
        _robotsBelowLocal.Clear();

        var mover = gridMover;
        var cols = mover != null ? mover.cols : Array.Empty<Collider2D>();
        if (!AnyLive(cols))
        {
            // A robot without a body (squashed in mid-fall) can neither fall nor land: holding the input and the
            // win for it would freeze the level for good.
            WinMan.instance?.RemoveWinInhibitor(this);
            GrandInputSystem.instance?.UninhibitInput(this);
            MusicSoundMan.instance?.UninhibitFalling(this);
            return;
        }

        _isAnythingBelow = false;
        for (int i = 0; i < cols.Length; i++)
        {
            var col = cols[i];
            if (col == null || !col.isActiveAndEnabled) continue;
            if (staticRigidbody == null && !staticWarningPosted)
            {
                staticWarningPosted = true;
                Log.Warning("BEWARE! We are missing a rigidbody on " + name + " which means gravity might not work properly ;(", this);
            }
            int n = col.Cast(new Vector2(gravity.x, gravity.y), ContactFilterManager.FilterFor(col), _hitsCache, castDistance);
            if (n == 0) continue;

            _isAnythingBelow = true;
            bool tileHit = false;
            for (int h = 0; h < n; h++)
                if (_hitsCache[h].collider is { } c && c.gameObject.GetComponent<TilemapRenderer>() != null) tileHit = true;
            for (int h = 0; h < n; h++) Classify(_hitsCache[h], tileHit, wasGrounded);
            break;
        }

        if (mover is UberGridMover faller && IsHeldByFaller(faller, cols) && !_isAnythingBelow)
        {
            _isAnythingBelow = true;
            _isGrounded = true;
        }

        _restedLastTest |= _isGrounded;
        if (canSquashBots && _isAnythingBelow && !_isGrounded) Squash();

        if (_isAnythingBelow)
        {
            WinMan.instance?.RemoveWinInhibitor(this);
            GrandInputSystem.instance?.UninhibitInput(this);
        }
        else
        {
            WinMan.instance?.AddWinInhibitor(this);
            GrandInputSystem.instance?.InhibitInput(this);
            if (GridMoverSystem.instance is { IsAnimatingArtMovements: true }) return;
            if (mover is not UberGridMover uber) return;
            // Queued as the robot's own step, past the command filters: boxes and robots that never move on
            // their own fall all the same.
            _pendingFall = new UberGridMover.Move { move = gravity, tier = uber.tier };
            _versionAtFall = GridMoverSystem.instance?.layoutVersion ?? 0;
            uber.AddMove(_pendingFall);
        }

        if (_isGrounded) MusicSoundMan.instance?.UninhibitFalling(this);
        else MusicSoundMan.instance?.InhibitFalling(this);
    }

    /// <summary>
    /// Whether the robot is held up by a fall that was reverted without anything in the layout changing since the
    /// fall was queued. A reverted fall whose simulation changed something else is simply tried again.
    /// </summary>
    bool IsHeldByFaller(UberGridMover uber, Collider2D[] cols)
    {
        var driver = GridMoverSystem.instance;
        if (driver == null || cols.Length == 0 || cols[0] == null) return false;
        int version = driver.layoutVersion;
        var at = cols[0].transform.position;
        if (_pendingFall != null && !uber._queuedMoves.Contains(_pendingFall))
        {
            if (_pendingFall.reverted && version == _versionAtFall)
            {
                _heldByFaller = true;
                _heldVersion = version;
                _heldAt = at;
            }
            _pendingFall = null;
        }
        if (_heldByFaller && (version != _heldVersion || (at - _heldAt).sqrMagnitude >= 1e-10f)) _heldByFaller = false;
        return _heldByFaller;
    }

    /// <summary>Whether the robot stood held by a faller. The hold follows from the layout, so it is no change of its own.</summary>
    public sealed class HeldUndoState : UndoMan.SerializableUndoStateBase
    {
        public bool held;
        public Vector3 heldAt;
        public override bool IsSameAs(UndoMan.SerializableUndoStateBase prevUndoableCompoValue) => true;
    }

    public UndoMan.SerializableUndoStateBase GetUndoState() => new HeldUndoState { held = _heldByFaller, heldAt = _heldAt };

    /// <summary>An undone layout that stood at rest stands at rest again: a robot held then is held again.</summary>
    public void SetUndoState(UndoMan.SerializableUndoStateBase undoState)
    {
        if (undoState is not HeldUndoState h) return;
        _pendingFall = null;
        _heldByFaller = h.held;
        _heldAt = h.heldAt;
        _heldVersion = GridMoverSystem.instance?.layoutVersion ?? 0;
    }

    /// <summary>
    /// The whole undo counts as one change: robots restored after this one (a squashed robot coming back registers
    /// its mover again) must not end the hold it was given back.
    /// </summary>
    void OnUndoApplied()
    {
        if (_heldByFaller) _heldVersion = GridMoverSystem.instance?.layoutVersion ?? 0;
    }

    static bool AnyLive(Collider2D[] cols)
    {
        for (int i = 0; i < cols.Length; i++)
            if (cols[i] != null && cols[i].isActiveAndEnabled) return true;
        return false;
    }

    /// <summary>One hit of the support test; a later hit may overwrite what an earlier one set.</summary>
    void Classify(RaycastHit2D cast, bool tileHit, bool wasGrounded)
    {
        var hit = cast.collider;
        var robot = hit != null ? hit.gameObject.GetComponentInParent<RobotTag>() : null;
        var self = thisTag != null ? thisTag.botType : Bot.Default;
        if (robot == null)
        {
            Land(wasGrounded);
            return;
        }
        if (self is Bot.Snail && robot.botType is Bot.MainBot or Bot.ReverseBot or Bot.FlyingMain or Bot.FlyingReverse)
        {
            // The snail is not held up by a player robot unless it touches a wall as well; it squashes instead.
            if (tileHit) _isGrounded = true;
            else if (hit!.gameObject.GetComponent<ArtCollider>() != null)
            {
                // Only the drawn sprite is beneath, travelling to where the robot already is (back after an undo,
                // or on its way out): it stops the snail like any sprite, but the robot is not under it to squash.
                _isGrounded = false;
            }
            else
            {
                _robotsBelowLocal.Add(robot);
                _isGrounded = false;
            }
            return;
        }
        _robotsBelowLocal.Add(robot);
        Land(wasGrounded);
    }

    void Land(bool wasGrounded)
    {
        _isGrounded = true;
        _restedLastTest = true;
        justLanded = !wasGrounded;
    }

    /// <summary>Destroys every robot below, but only when each of them can be squashed.</summary>
    void Squash()
    {
        _destroyableBotsLocal.Clear();
        bool allowed = true;
        foreach (var robot in _robotsBelowLocal)
        {
            var bot = robot.IsAlive() ? robot.GetComponent<DestroyableBot>() : null;
            if (bot == null || !bot.isActiveAndEnabled || bot.isDestroyed) allowed = false;
            else _destroyableBotsLocal.Add(bot);
        }
        if (!allowed) return;
        foreach (var bot in _destroyableBotsLocal) bot.DestroyBot();
    }

    public override void LateUpdate()
    {
        if (!justLanded || !playLandSound || sound == null) return;
        PlayLandingSoundSoon(sound, alternateLandingSound);
    }

    // Apart from the per-frame hook: the closure is made where its captured locals live, which in the hook
    // itself meant one closure every frame, landing or not.
    void PlayLandingSoundSoon(SmartSound s, AudioClip? clip)
    {
        StartCoroutine(pTween.Wait(landSoundDelay, () =>
        {
            if (!s.IsAlive()) return;
            if (clip != null) s.Play(clip);
            else s.Play();
        }));
    }
}
