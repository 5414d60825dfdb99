using System.Globalization;
using System.Numerics;
using ToyArmory.Game.Shell;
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

    public float playeryerSpeed = 10f;
    public float playerY;
    public SnakeCamControl? levelGenerator;
    public ParticleSystem? killEffect;
    /// <summary>Template of a body segment (it carries <c>FollowParent</c>).</summary>
    public string segmentTemplate = "Segment";

    public GameObject? parent;
    public float posy;
    public int frameCounter;
    public float speed;
    public float yPosOfCollObj;
    public int blockValue;
    public WorldLabel? blockText;
    public int numberOfHits;
    public GameObject? goToDestroy;

    public static float playerLeftClampX, playerRightClampX;

    /// <summary>Distance between two links of the snake's body, world units; measured in the scene at the first frame.</summary>
    public static float offset = 0.42f;

    /// <summary>The snake is crawling; clear while it eats a block.</summary>
    public static bool moveUp;

    // A press that began on a widget (the pause button) is the widget's, not a steer.
    private bool _pressOnWidget;

    // Bitten-off links wait out of the body, hidden, for the next pellet: a bite every third frame then costs no
    // new object and no garbage (switching an object off or on copies its component and child lists).
    private readonly Stack<GameObject> _spareLinks = new();
    private GameObject? _spareHolder;

    protected override void Start()
    {
        parent = Transform.Parent?.GameObject;
        if (parent != null)
        {
            var measure = Transform.SiblingIndex + 1;
            if (measure < parent.Transform.ChildCount)
            {
                var segment = parent.Transform.GetChild(measure);
                offset = Vector3.Distance(Transform.Position, segment.Position);
                Destroy(segment.GameObject);
            }
        }
        var (left, right) = SnakeCamControl.ScreenEdges(Engine);
        playerLeftClampX = left + EdgeMargin;
        playerRightClampX = right - EdgeMargin;
        posy = Transform.Position.Y;
        speed = StartSpeed;
        _spareHolder = new GameObject(Engine, "SpareLinks");
    }

    /// <summary>A new run: four links behind the head, the head back at its start, crawling at the start speed.</summary>
    public void StartGame()
    {
        for (var i = 0; i < StartSegments; i++) AddSegment();
        Transform.Position = new Vector3(0f, playerY, 0f);
        goToDestroy = null;
        moveUp = true;
        speed = StartSpeed;
    }

    protected override void Update()
    {
        if (Input.PointerDown) _pressOnWidget = Engine.UI.RaycastWidget(Input.PointerPosition) != null;
        if (!SnakeCamControl.gameOn || parent == null) return;
        ShowLives(parent.Transform.ChildCount);
        if (moveUp)
        {
            speed = MathF.Min(speed + SpeedStep, TopSpeed);
            posy += speed;
            Steer();
        }
        else if (goToDestroy != null)
        {
            frameCounter++;
            if (frameCounter >= FramesPerBite)
            {
                frameCounter = 0;
                Bite();
            }
        }
        var x = MathF.Min(MathF.Max(Transform.Position.X, playerLeftClampX), playerRightClampX);
        Transform.Position = new Vector3(x, posy, 0f);
    }

    /// <summary>While the finger is held the head's x closes in on the finger's by a share of the distance each frame.</summary>
    private void Steer()
    {
        var input = Input;
        if (!input.PointerHeld || _pressOnWidget || Engine.MainCamera is not { } camera) return;
        var target = camera.ScreenToWorldPoint(new Vector3(input.PointerPosition, 0f)).X;
        var share = MathF.Min(MathF.Max(playeryerSpeed * Time.DeltaTime, 0f), 1f);
        var at = Transform.Position;
        Transform.Position = at with { X = at.X + (target - at.X) * share };
    }

    /// <summary>One bite: the block's number drops, crumbs fly, the tail goes; with no tail left the run ends.</summary>
    private void Bite()
    {
        numberOfHits++;
        var remaining = blockValue - numberOfHits;
        var text = NumberTexts.Of(remaining);
        if (blockText != null) blockText.Text = text;
        goToDestroy!.Name = text;
        if (killEffect != null)
        {
            if (goToDestroy.GetComponent<SpriteRenderer>() is { } look) killEffect.StartColor = look.Color;
            killEffect.Emit(Engine.Random.Range(MinCrumbs, MaxCrumbs + 1));
        }

        var body = parent!.Transform;
        if (body.ChildCount >= 2)
        {
            levelGenerator?.PlayObstacleHit();
            DropTail(body);
        }
        else
        {
            moveUp = false;
            ShowLives(0);
            levelGenerator?.GameOver();
        }

        if (remaining != 0) return;
        moveUp = true;
        // The whole row lets the snake through once one of its blocks is eaten.
        if (goToDestroy.Transform.Parent is { } row)
            for (var i = 0; i < row.ChildCount; i++)
                if (row.GetChild(i).GameObject.GetComponent<BoxCollider2D>() is { } box) box.Enabled = false;
        goToDestroy.SetActive(false);
        levelGenerator?.ObstaclePassed();
        levelGenerator?.AddOneScore();
        levelGenerator?.PositionBlockGroup();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var thing = other.GameObject;
        if (thing.Name == SnakeCamControl.DiamondName)
        {
            thing.SetActive(false);
            levelGenerator?.AddOneGem();
        }
        else if (thing.CompareTag(SnakeCamControl.BlockTag))
        {
            frameCounter = 0;
            yPosOfCollObj = thing.Transform.Position.Y;
            moveUp = false;
            blockValue = ValueOf(thing);
            blockText = SnakeCamControl.TextOf(thing);
            numberOfHits = 0;
            goToDestroy = thing;
        }
        else if (thing.CompareTag(SnakeCamControl.PelletTag))
        {
            var count = ValueOf(thing);
            levelGenerator?.AddOneScore();
            for (var i = 0; i < count; i++) AddSegment();
            levelGenerator?.PlayLivesCollected();
            thing.SetActive(false);
        }
    }

    // A block that moved away from where it was met (a row laid out again) lets the snake go.
    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.GameObject.CompareTag(SnakeCamControl.BlockTag) && other.Transform.Position.Y != yPosOfCollObj) moveUp = true;
    }

    /// <summary>Appends a link behind the tail, following the link that was last until then.</summary>
    private void AddSegment()
    {
        if (parent == null) return;
        var body = parent.Transform;
        var tail = body.GetChild(body.ChildCount - 1);
        var segment = _spareLinks.Count > 0 ? _spareLinks.Pop() : Instantiate(segmentTemplate, body);
        if (segment.Transform.Parent != body) segment.Transform.SetParent(body, keepWorld: false);
        segment.Transform.LocalRotation = Quaternion.Identity;
        segment.Transform.LocalScale = Transform.LocalScale;
        segment.Transform.Position = tail.Position - new Vector3(0f, offset, 0f);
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
        if (link.GetComponent<FollowParent>() is { } follower) follower.leader = leader;
    }

    private static int ValueOf(GameObject thing) =>
        int.TryParse(thing.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static void ShowLives(int count)
    {
        if (SnakeCamControl.s_lifesDisplay is { } label) label.Text = NumberTexts.Of(count);
    }
}
