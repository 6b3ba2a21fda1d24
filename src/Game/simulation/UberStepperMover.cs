using Bot = RobotType.BotType;

/// <summary>
/// The snail's slowness: it counts the move attempts that reach the snail and alternates a run of attempts
/// that move with a run that stand still, by rewriting the mover's speed factors just before each attempt is
/// filtered. When no other squashable robot is alive, every attempt also pauses directional input briefly.
/// </summary>
public class UberStepperMover : MonoBehaviour, UndoMan.IUndoMan
{
    /// <summary>Speed factors during a moving run; they also decide which attempts count.</summary>
    public Vector2Int moveSpeed;
    public int stepsBeforeStopping = 1;
    public int stopDurationInSteps = 1;
    /// <summary>Seconds left of the input pause.</summary>
    public float stopTime = 0.2f;

    public bool isStopped;
    public int curSteps;
    public SpriteRenderer[] movingRenderers = Array.Empty<SpriteRenderer>();
    /// <summary>Entry i shows while stopped with <see cref="curSteps"/> = i.</summary>
    public GameObject[] spritesStopped = Array.Empty<GameObject>();

    /// <summary>Length of each input pause, taken from <see cref="stopTime"/> when the game starts.</summary>
    public float defaultStopTime;
    public bool blockedMovement;
    public readonly List<RobotTag> bots = new();
    public new RobotTag? tag;
    public bool foundOtherBots, foundAliveBot, foundDestroyedBot;

    UberGridMover? _uberMover;
    UberGridMover? _subscribed;
    GrandInputSystem? _heldInput;

    public UberGridMover? uberMover => _uberMover.IsAlive() ? _uberMover : _uberMover = GetComponent<UberGridMover>();

    public sealed class UndoState : UndoMan.SerializableUndoStateBase
    {
        public bool isStopped;
        public int curSteps;

        public override bool IsSameAs(UndoMan.SerializableUndoStateBase prev) =>
            prev is UndoState p && p.isStopped == isStopped && p.curSteps == curSteps;
    }

    public override void Start()
    {
        tag = GetComponent<RobotTag>();
        if (tag != null && tag.IsPreview)
        {
            enabled = false;
            return;
        }
        defaultStopTime = stopTime;
        FindOtherBots();
    }

    public override void OnEnable()
    {
        _subscribed = uberMover;
        if (_subscribed != null) _subscribed.BeforeMoveAttempt += OnMainGridMove;
        GlobalSignals.OnDestroyBot.Subscribe(FindOtherBots);
        GlobalSignals.OnUnDestroyBot.Subscribe(FindOtherBots);
    }

    public override void OnDisable()
    {
        if (_subscribed != null) _subscribed.BeforeMoveAttempt -= OnMainGridMove;
        _subscribed = null;
        GlobalSignals.OnDestroyBot.Unsubscribe(FindOtherBots);
        GlobalSignals.OnUnDestroyBot.Unsubscribe(FindOtherBots);
        // Switched off mid-pause, the countdown that lets go would never run: let go now.
        if (blockedMovement) ReleasePause();
    }

    /// <summary>One move attempt of the snail (one per axis of an issued move; pushes and falls are none).</summary>
    public void OnMainGridMove(Vector2Int move)
    {
        if (move.x * moveSpeed.x == 0 && move.y * moveSpeed.y == 0) return;
        var mover = uberMover;

        if (isStopped)
        {
            if (mover != null) mover.moveSpeed = Vector2Int.zero;
            curSteps++;
            InputPause();
            if (curSteps < stopDurationInSteps)
            {
                SetFeedback();
                return;
            }
            isStopped = false;
        }
        else
        {
            if (mover != null) mover.moveSpeed = moveSpeed;
            curSteps++;
            InputPause();
            if (curSteps < stepsBeforeStopping)
            {
                SetFeedback();
                return;
            }
            isStopped = true;
        }
        curSteps = 0;
        SetFeedback();
    }

    void InputPause()
    {
        if (foundOtherBots) return;
        stopTime = defaultStopTime;
        _heldInput = GrandInputSystem.instance;
        _heldInput?.InhibitInput(this);
        blockedMovement = true;
    }

    public override void Update()
    {
        if (!blockedMovement) return;
        stopTime -= Time.deltaTime;
        if (stopTime < 0f) ReleasePause();
    }

    void ReleasePause()
    {
        if (_heldInput.IsAlive()) _heldInput!.UninhibitInput(this);
        else MotionHolds.ExistingInputHub?.UninhibitInput(this);
        _heldInput = null;
        blockedMovement = false;
    }

    /// <summary>The snail's look: the stopped sprite of the count while stopped, the moving ones otherwise.</summary>
    public void SetFeedback()
    {
        for (int i = 0; i < spritesStopped.Length; i++)
            if (spritesStopped[i] != null) spritesStopped[i].SetActive(isStopped && i == curSteps);
        foreach (var r in movingRenderers)
            if (r != null) r.enabled = !isStopped;
    }

    /// <summary>Whether any other squashable robot of the level is alive.</summary>
    public void FindOtherBots()
    {
        bots.Clear();
        foundOtherBots = foundAliveBot = foundDestroyedBot = false;
        var registry = RobotManager.instance;
        if (registry == null) return;
        foreach (var robot in registry.spawnedRobots)
        {
            if (!robot.IsAlive()) continue;
            if (robot.botType is Bot.FatBox or Bot.SmallBox or Bot.Snail or Bot.WinTarget) continue;
            bots.Add(robot);
            var destroyable = robot.GetComponent<DestroyableBot>();
            if (destroyable == null) continue;
            if (destroyable.isDestroyed) foundDestroyedBot = true;
            else foundAliveBot = true;
        }
        foundOtherBots = foundAliveBot;
    }

    public UndoMan.SerializableUndoStateBase GetUndoState() => new UndoState { isStopped = isStopped, curSteps = curSteps };

    public void SetUndoState(UndoMan.SerializableUndoStateBase undoState)
    {
        if (undoState is not UndoState s) return;
        isStopped = s.isStopped;
        curSteps = s.curSteps;
        SetFeedback();
    }
}
