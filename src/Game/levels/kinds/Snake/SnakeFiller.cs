using System.Collections;

/// <summary>
/// The snake's straight tail: it fills the cells behind the head, in a fixed direction, up to and including
/// the first wall cell. The pieces' colliders sit on whole cells and are placed again after every change of
/// the head's cell; their sprites travel with the head's sprite and never reach past the wall. While the head
/// moves away from its tail, a dummy collider holds the cell just left until the tail follows.
/// </summary>
public class SnakeFiller : MonoBehaviour
{
    /// <summary>Most pieces placed in one refresh.</summary>
    public int maxLength = 42;
    /// <summary>A refresh never walks further than this, whatever the setting.</summary>
    public const int HardPieceLimit = 1000;

    public Template? tailPiece;
    public readonly List<TailPiece> tailPieces = new();
    public Transform? tailParent;
    /// <summary>Cell direction from the head towards the tail.</summary>
    public Vector2Int tailDir = new(-1, 0);
    public Collider2D? dummyColliderForHeadMovements;
    /// <summary>Refresh whenever the root moves.</summary>
    public bool useLateUpdatze;

    public Vector3 _wallPos;
    public Vector3 _oldPos;

    /// <summary>Raised at the end of every refresh.</summary>
    public event Action? OnRefreshSnake;

    UberGridMover? _uberGridMover;
    RobotTag? _robotTag;
    ArtMover? _artMover;
    UberGridMover? _subscribedMover;
    ArtMover? _subscribedArt;

    public UberGridMover? uberGridMover => _uberGridMover.IsAlive() ? _uberGridMover : _uberGridMover = GetComponent<UberGridMover>();
    public RobotTag? robotTag => _robotTag.IsAlive() ? _robotTag : _robotTag = GetComponent<RobotTag>();
    public ArtMover? artMover => _artMover.IsAlive() ? _artMover : _artMover = GetComponent<ArtMover>();
    public IReadOnlyList<TailPiece> TailPieces => tailPieces;

    public override void OnEnable()
    {
        SetDummy(false);
        _subscribedMover = uberGridMover;
        if (_subscribedMover != null)
        {
            _subscribedMover.OnPerformStep += OnHeadStep;
            _subscribedMover.OnEndTierEvent += OnEndTier;
        }
        _subscribedArt = artMover;
        if (_subscribedArt != null) _subscribedArt.OnArtPositionUpdate += OnArtMoved;
        UndoMan.OnUndoApplied += RefreshSnake;
        TilemapPainterCore.OnTilemapChanged += RefreshSnakeAndSetArtPositionWithHashcheck;
        MenuEditorRobotPlacement.OnPreDonePlacingRobot += OnPreDonePlacing;
        MenuEditorRobotPlacement.OnDonePlacingRobot += OnDonePlacing;
        _oldPos = transform.position;
        RefreshSnakeAndSetArtPosition();
    }

    public override void OnDisable()
    {
        if (_subscribedMover != null)
        {
            _subscribedMover.OnPerformStep -= OnHeadStep;
            _subscribedMover.OnEndTierEvent -= OnEndTier;
        }
        _subscribedMover = null;
        if (_subscribedArt != null) _subscribedArt.OnArtPositionUpdate -= OnArtMoved;
        _subscribedArt = null;
        UndoMan.OnUndoApplied -= RefreshSnake;
        TilemapPainterCore.OnTilemapChanged -= RefreshSnakeAndSetArtPositionWithHashcheck;
        MenuEditorRobotPlacement.OnPreDonePlacingRobot -= OnPreDonePlacing;
        MenuEditorRobotPlacement.OnDonePlacingRobot -= OnDonePlacing;
        Clear();
    }

    public override void Start()
    {
        // The robot registry tells a fresh robot its tilemap only after it woke: fit the tail to that one.
        RefreshSnakeAndSetArtPosition();
    }

    public override void LateUpdate()
    {
        if (!useLateUpdatze || transform.position == _oldPos) return;
        _oldPos = transform.position;
        RefreshSnakeAndSetArtPosition();
    }

    void OnHeadStep(UberGridMover.Move step)
    {
        var dummy = dummyColliderForHeadMovements;
        if (dummy == null) return;
        var m = step.move;
        if (m.x * tailDir.x + m.y * tailDir.y >= 0) return;
        // The head moves away from its tail: keep the cell it left taken until the tail follows.
        var head = HeadCollider();
        if (head == null) return;
        dummy.transform.position = head.transform.position - new Vector3(m.x, m.y, 0);
        dummy.enabled = true;
    }

    void OnEndTier(int tier)
    {
        SetDummy(false);
        RefreshSnake();
    }

    void OnArtMoved(Vector3 artPosition) => SetAllArtPos();

    void OnPreDonePlacing(RobotTag robot)
    {
        if (ReferenceEquals(robot, robotTag)) RefreshSnakeAndSetArtPosition();
    }

    void OnDonePlacing(RobotTag robot)
    {
        if (ReferenceEquals(robot, robotTag)) RefreshSnakeAndSetArtPositionWithHashcheck();
    }

    void SetDummy(bool on)
    {
        if (dummyColliderForHeadMovements != null) dummyColliderForHeadMovements.enabled = on;
    }

    Collider2D? HeadCollider() => uberGridMover?.FirstCollider();

    Tilemap? Map => robotTag?.tilemap;

    /// <summary>The cell of <paramref name="pos"/> in the snake's tilemap holds a tile.</summary>
    public bool CheckIfFoundWall(Vector3 pos)
    {
        var map = Map;
        if (map == null) return false;
        var cell = map.WorldToCell(pos);
        return map.HasTile(cell) || OutsideField(map, cell);
    }

    /// <summary>
    /// Cells outside the 18 x 10 field of the level tilemap belong to no level: a tail ends at the field's edge as at
    /// a wall. (A tail running on out of the field put dozens of colliders per snake where nothing can be.)
    /// </summary>
    static bool OutsideField(Tilemap map, Vector3Int cell)
    {
        if (!ReferenceEquals(map, MainLevelTilemap.instance?.levelTilemap)) return false;
        var at = map.CellPosToSerializedPos(cell);
        return at.x < 0 || at.x >= TilemapPainterCore.GridWidth || at.y < 0 || at.y >= TilemapPainterCore.GridHeight;
    }

    /// <summary>Places the pieces' colliders behind the head, up to the first wall.</summary>
    public void RefreshSnake()
    {
        var headCol = HeadCollider();
        if (headCol == null) return;
        Vector3 head = headCol.transform.position;

        if (CheckIfFoundWall(head))
        {
            // A head inside a wall has no tail: every piece gathers at the head.
            foreach (var piece in tailPieces)
            {
                if (piece == null) continue;
                piece.SetPosition(head, false);
                piece.artOffsetPosition = Vector3.zero;
            }
            _wallPos = head;
            OnRefreshSnake?.Invoke();
            return;
        }

        Vector3 step = TailStep();
        Vector3 p = head;
        int placed = 0;
        int limit = Math.Min(maxLength, HardPieceLimit);
        while (placed < limit)
        {
            p += step;
            bool inside = CheckIfFoundWall(p);
            if (placed >= tailPieces.Count)
            {
                var piece = NewPiece(p);
                if (piece == null) break;
                tailPieces.Add(piece);
            }
            var t = tailPieces[placed];
            placed++;
            if (t != null)
            {
                t.SetPosition(p, inside);
                t.artOffsetPosition = p - head;
                t.SetAltArt(inside);
            }
            if (inside) break;
        }

        // Spare pieces wait, switched off, at the end of the tail.
        for (int i = placed; i < tailPieces.Count; i++)
        {
            var t = tailPieces[i];
            if (t == null) continue;
            t.SetPosition(p, true);
            t.artOffsetPosition = p - head;
        }

        _wallPos = p;
        OnRefreshSnake?.Invoke();
    }

    /// <summary>One cell towards the tail, through the tilemap's transform.</summary>
    Vector3 TailStep()
    {
        var d = new Vector3(tailDir.x, tailDir.y, 0);
        var map = Map;
        if (map == null) return d;
        var t = map.transform;
        return t.TransformPoint(d) - t.TransformPoint(Vector3.zero);
    }

    TailPiece? NewPiece(Vector3 at)
    {
        if (tailPiece == null) return null;
        var go = tailPiece.Instantiate(tailParent != null ? tailParent : transform, at);
        var piece = go.GetComponent<TailPiece>();
        if (piece == null)
        {
            Log.Error("[SnakeFiller] The tail piece template makes no TailPiece", this);
            Destroy(go);
        }
        return piece;
    }

    /// <summary>Places every piece's drawn sprite.</summary>
    public void SetAllArtPos()
    {
        foreach (var t in tailPieces)
            if (t != null) SetArtPos(t);
    }

    /// <summary>The piece's sprite follows the head's sprite at its offset, never reaching past the wall.</summary>
    public void SetArtPos(TailPiece tail)
    {
        var artRenderer = tail.art;
        if (artRenderer == null) return;
        var headArt = artMover?.art;
        Vector3 art = headArt != null ? headArt.position : (HeadCollider()?.transform.position ?? transform.position);

        var dir = new Vector3(tailDir.x, tailDir.y, 0).normalized;
        var toWall = _wallPos - art;
        float limit = MathF.Abs(toWall.x * dir.x + toWall.y * dir.y + toWall.z * dir.z);
        var offset = tail.artOffsetPosition;
        if (offset.magnitude > limit) offset = offset.normalized * limit;
        var pos = art + offset;
        artRenderer.transform.position = pos;
        tail.SetAltArt(CheckIfFoundWall(pos));
    }

    public void RefreshSnakeAndSetArtPosition()
    {
        RefreshSnake();
        SetAllArtPos();
    }

    /// <summary>Refresh, and when the tail or the snake changed place, let the editor clear under it one frame later.</summary>
    public void RefreshSnakeAndSetArtPositionWithHashcheck()
    {
        int before = PlacementHash();
        RefreshSnakeAndSetArtPosition();
        if (PlacementHash() == before || !isActiveAndEnabled) return;
        StartCoroutine(ClearBelowNextFrame());
    }

    IEnumerator ClearBelowNextFrame()
    {
        yield return null;
        MenuEditorRobotPlacement.instance?.ClearTilesAndBotsBelow(robotTag);
    }

    int PlacementHash()
    {
        var h = new HashCode();
        h.Add(transform.position);
        foreach (var t in tailPieces)
        {
            var c = t != null ? t.col : null;
            if (c != null) h.Add(c.transform.position);
        }
        return h.ToHashCode();
    }

    /// <summary>Destroys every piece.</summary>
    public void Clear()
    {
        foreach (var t in tailPieces)
            if (t.IsAlive()) Destroy(t.gameObject);
        tailPieces.Clear();
    }
}
