using System.Globalization;
using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Snake;

/// <summary>
/// The snake's head: crawls up ever faster, steers toward the finger, bites through blocks one segment a bite,
/// and swallows pellets (new segments) and diamonds. The body's links follow by <c>FollowParent</c>.
/// </summary>
public sealed partial class SnakeControl : Script
{
    public const float StartSpeed = 0.05f, SpeedStep = 0.0001f, TopSpeed = 0.2f;
    /// <summary>How far inside the screen's edges the head stays.</summary>
    public const float EdgeMargin = 0.5f;
    public const int FramesPerBite = 3;
    public const int StartSegments = 4;
    public const int MinCrumbs = 20, MaxCrumbs = 34;

    public float SteeringRate = 10f;
    public float PlayerY;
    public SnakeMain? LevelGenerator;
    public ParticleSystem? KillEffect;
    /// <summary>Template of a body segment (it carries <c>FollowParent</c>).</summary>
    public string SegmentTemplate = SnakeNames.Objects.Segment;

    public GameObject? Parent;
    public float PositionY;
    public int FrameCounter;
    public float Speed;
    public float BlockTouchY;
    public int BlockValue;
    public WorldLabel? BlockText;
    public int NumberOfHits;
    public GameObject? BlockBeingEaten;

    public static float PlayerLeftClampX, PlayerRightClampX;

    /// <summary>Distance between two links of the snake's body, world units; measured in the scene at the first frame.</summary>
    public static float Offset = 0.42f;

    /// <summary>The snake is crawling; clear while it eats a block.</summary>
    public static bool MovingUp;

    // A press that began on a widget (the pause button) is the widget's, not a steer.
    private bool _pressOnWidget;

    // Bitten-off links wait out of the body, hidden, for the next pellet: a bite every third frame then costs no
    // new object and no garbage (switching an object off or on copies its component and child lists).
    private readonly Stack<GameObject> _spareLinks = new();
    private GameObject? _spareHolder;

    protected override void Start()
    {
        Parent = Transform.Parent?.GameObject;
        if (Parent != null)
        {
            var measure = Transform.SiblingIndex + 1;
            if (measure < Parent.Transform.ChildCount)
            {
                var segment = Parent.Transform.GetChild(measure);
                Offset = Vector3.Distance(Transform.Position, segment.Position);
                Destroy(segment.GameObject);
            }
        }
        var (left, right) = SnakeMain.ScreenEdges(Engine);
        PlayerLeftClampX = left + EdgeMargin;
        PlayerRightClampX = right - EdgeMargin;
        PositionY = Transform.Position.Y;
        Speed = StartSpeed;
        _spareHolder = new GameObject(Engine, SnakeNames.Objects.SpareLinks);
    }

    /// <summary>A new run: four links behind the head, the head back at its start, crawling at the start speed.</summary>
    public void StartGame()
    {
        for (var i = 0; i < StartSegments; i++) AddSegment();
        Transform.Position = new Vector3(0f, PlayerY, 0f);
        BlockBeingEaten = null;
        MovingUp = true;
        Speed = StartSpeed;
    }

    protected override void Update()
    {
        if (Input.PointerDown) _pressOnWidget = Engine.UI.RaycastWidget(Input.PointerPosition) != null;
        if (!SnakeMain.GameOn || Parent == null) return;
        ShowLives(Parent.Transform.ChildCount);
        if (MovingUp)
        {
            Speed = MathF.Min(Speed + SpeedStep, TopSpeed);
            PositionY += Speed;
            Steer();
        }
        else if (BlockBeingEaten != null)
        {
            FrameCounter++;
            if (FrameCounter >= FramesPerBite)
            {
                FrameCounter = 0;
                Bite();
            }
        }
        var x = MathF.Min(MathF.Max(Transform.Position.X, PlayerLeftClampX), PlayerRightClampX);
        Transform.Position = new Vector3(x, PositionY, 0f);
    }

    /// <summary>While the finger is held the head's x closes in on the finger's by a share of the distance each frame.</summary>
    private void Steer()
    {
        var input = Input;
        if (!input.PointerHeld || _pressOnWidget || Engine.MainCamera is not { } camera) return;
        var target = camera.ScreenToWorldPoint(new Vector3(input.PointerPosition, 0f)).X;
        var share = MathF.Min(MathF.Max(SteeringRate * Time.DeltaTime, 0f), 1f);
        var at = Transform.Position;
        Transform.Position = at with { X = at.X + (target - at.X) * share };
    }

    /// <summary>One bite: the block's number drops, crumbs fly, the tail goes; with no tail left the run ends.</summary>
    private void Bite()
    {
        NumberOfHits++;
        var remaining = BlockValue - NumberOfHits;
        var text = NumberTexts.Of(remaining);
        if (BlockText != null) BlockText.Text = text;
        BlockBeingEaten!.Name = text;
        if (KillEffect != null)
        {
            if (BlockBeingEaten.GetComponent<SpriteRenderer>() is { } look) KillEffect.StartColor = look.Color;
            KillEffect.Emit(Engine.Random.Range(MinCrumbs, MaxCrumbs + 1));
        }

        var body = Parent!.Transform;
        if (body.ChildCount >= 2)
        {
            LevelGenerator?.PlayObstacleHit();
            DropTail(body);
        }
        else
        {
            MovingUp = false;
            ShowLives(0);
            LevelGenerator?.GameOver();
        }

        if (remaining != 0) return;
        MovingUp = true;
        // The whole row lets the snake through once one of its blocks is eaten.
        if (BlockBeingEaten.Transform.Parent is { } row)
            for (var i = 0; i < row.ChildCount; i++)
                if (row.GetChild(i).GameObject.GetComponent<BoxCollider2D>() is { } box) box.Enabled = false;
        BlockBeingEaten.SetActive(false);
        LevelGenerator?.ObstaclePassed();
        LevelGenerator?.AddOneScore();
        LevelGenerator?.PositionBlockGroup();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var thing = other.GameObject;
        if (thing.Name == SnakeNames.Objects.Diamond)
        {
            thing.SetActive(false);
            LevelGenerator?.AddOneGem();
        }
        else if (thing.CompareTag(SnakeNames.Tags.Block))
        {
            FrameCounter = 0;
            BlockTouchY = thing.Transform.Position.Y;
            MovingUp = false;
            BlockValue = ValueOf(thing);
            BlockText = SnakeMain.TextOf(thing);
            NumberOfHits = 0;
            BlockBeingEaten = thing;
        }
        else if (thing.CompareTag(SnakeNames.Tags.Pellet))
        {
            var count = ValueOf(thing);
            LevelGenerator?.AddOneScore();
            for (var i = 0; i < count; i++) AddSegment();
            LevelGenerator?.PlayLivesCollected();
            thing.SetActive(false);
        }
    }

    // A block that moved away from where it was met (a row laid out again) lets the snake go.
    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.GameObject.CompareTag(SnakeNames.Tags.Block) && other.Transform.Position.Y != BlockTouchY) MovingUp = true;
    }

    /// <summary>Appends a link behind the tail, following the link that was last until then.</summary>
    private void AddSegment()
    {
        if (Parent == null) return;
        var body = Parent.Transform;
        var tail = body.GetChild(body.ChildCount - 1);
        var segment = _spareLinks.Count > 0 ? _spareLinks.Pop() : Instantiate(SegmentTemplate, body);
        if (segment.Transform.Parent != body) segment.Transform.SetParent(body, keepWorld: false);
        segment.Transform.LocalRotation = Quaternion.Identity;
        segment.Transform.LocalScale = Transform.LocalScale;
        segment.Transform.Position = tail.Position - new Vector3(0f, Offset, 0f);
        Show(segment, tail.GameObject);
    }

    /// <summary>The tail leaves the body: the body holds one link less at once.</summary>
    private void DropTail(Transform body)
    {
        var tail = body.GetChild(body.ChildCount - 1).GameObject;
        if (_spareHolder == null)
        {
            Destroy(tail);
            return;
        }
        tail.Transform.SetParent(_spareHolder.Transform, keepWorld: false);
        Show(tail, null);
        _spareLinks.Push(tail);
    }

    /// <summary>A link in the body is drawn and follows its leader; a spare one is neither.</summary>
    private static void Show(GameObject link, GameObject? leader)
    {
        if (link.GetComponent<SpriteRenderer>() is { } look) look.Enabled = leader != null;
        if (link.GetComponent<FollowParent>() is { } follower) follower.Leader = leader;
    }

    private static int ValueOf(GameObject thing) =>
        int.TryParse(thing.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static void ShowLives(int count)
    {
        if (SnakeMain.SharedLivesDisplay is { } label) label.Text = NumberTexts.Of(count);
    }
}
