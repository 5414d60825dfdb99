/*
 * Builds the whole scene in code. Build makes the camera, sky, ship, object pools, edge zones and
 * menus, then hands the references to the SpaceShooterMain script that it puts on the ship. Small
 * helpers each make one object and return it, so Build can gather them into arrays or wire them
 * on. Meteors, bullets and explosions are made once and left inactive, ready to be switched on
 * during play. Solid contact plays no part: ship, meteors, bullets and edges carry trigger
 * colliders, which report overlaps without pushing anything apart.
 */
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.SpaceShooter;

/// <summary>Scene 5, space shooter: the scrolling sky, the ship, the pools of meteors, bullets and explosions, the edges and the menus.</summary>
public static class SpaceShooterScene
{
    public const int BuildIndex = SpaceShooterGame.BuildNumber;
    /// <summary>
    /// Half the height of the view in world units: with the camera at y 0 it shows y from -10 to
    /// 10. The heights of the spawner and the edges are chosen against this, so change them
    /// together.
    /// </summary>
    public const float CameraSize = 10f;
    /// <summary>
    /// These are hard limits on what can exist at once, because each pool is filled once in Build
    /// and nothing here enlarges it.
    /// </summary>
    public const int MeteorPool = 20, BulletPool = 15, ExplosionPool = 6;
    public static readonly Vector3 ShipStart = new(0f, -6.5f, 0f);
    /// <summary>Meteors appear just above the top of the view.</summary>
    public const float MeteorHeight = 11.5f;
    /// <summary>
    /// Centres of the edge zones. A zone is 2 high, so its inner side lies at 12 or -12: two units
    /// outside the view, and beyond the centre of a meteor placed at 11.5.
    /// </summary>
    public const float TopEdgeY = 13f, BottomEdgeY = -13f;
    /// <summary>The sky quad: wide enough for a 3:4 screen and the game-over shake; one sky tile spans 12 units.</summary>
    public const float SkyQuad = 44f, SkyTileUnits = 12f;

    public static void Build(Engine engine)
    {
        var cameraObject = new GameObject(engine, SceneNames.MainCamera) { Tag = SceneNames.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = SpaceShooterArt.SkyDeep;
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        // The camera rests on a still anchor, so the game-over shake settles back where it began.
        var anchor = new GameObject(engine, SpaceShooterNames.Objects.CameraAnchor);
        var follow = cameraObject.AddComponent<CameraFollow>();
        follow.Player = anchor;
        follow.SmoothTimeX = follow.SmoothTimeY = 0.15f;

        // The material is kept because the main script receives it below and needs the same one
        // the sky is drawn with.
        var skyMaterial = Sky(engine);

        var player = new GameObject(engine, SpaceShooterNames.Objects.Ship);
        player.Transform.Position = ShipStart;
        var sprite = player.AddComponent<SpriteRenderer>();
        sprite.Sprite = SpaceShooterArt.Ship;
        sprite.SortingOrder = 10;
        player.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var hull = player.AddComponent<BoxCollider2D>();
        // As a trigger the hull only reports overlaps. With its offset it covers y from -7.0 to
        // -5.9 when the ship is at its start.
        hull.IsTrigger = true;
        hull.Size = new Vector2(1.1f, 1.1f);
        hull.Offset = new Vector2(0f, 0.05f);
        // The wreck is a child of the ship, so it follows wherever the ship goes. It shares draw
        // order 10 and stays hidden until it is switched on.
        var wreck = new GameObject(engine, SpaceShooterNames.Objects.Wreck, player.Transform);
        var wreckSprite = wreck.AddComponent<SpriteRenderer>();
        wreckSprite.Sprite = SpaceShooterArt.Wreck;
        wreckSprite.SortingOrder = 10;
        wreck.SetActive(false);

        // The spawner only marks the height. The meteors hang under a separate root, so moving the
        // spawner doesn't drag along meteors already in flight.
        var meteorParent = new GameObject(engine, SpaceShooterNames.Objects.MeteorSpawner);
        meteorParent.Transform.Position = new Vector3(0f, MeteorHeight, 0f);
        var meteorRoot = new GameObject(engine, SpaceShooterNames.Objects.Meteors);
        var meteors = new GameObject[MeteorPool];
        for (var i = 0; i < MeteorPool; i++) meteors[i] = Meteor(engine, meteorRoot);
        var bulletRoot = new GameObject(engine, SpaceShooterNames.Objects.Bullets);
        var bullets = new GameObject[BulletPool];
        for (var i = 0; i < BulletPool; i++) bullets[i] = Bullet(engine, bulletRoot);
        var explosionRoot = new GameObject(engine, SpaceShooterNames.Objects.MeteorExplosions);
        var explosions = new GameObject[ExplosionPool];
        // Draw orders settle what covers what: sky -100, meteors 5, bullets 8, ship and wreck 10,
        // explosions 20.
        for (var i = 0; i < ExplosionPool; i++) explosions[i] = Explosion(engine, SpaceShooterNames.Objects.MeteorExplosion, explosionRoot, 36, 1f);
        // The ship's explosion has no parent, so switching off the ship doesn't hide it. It has
        // more sparks than a meteor's, and they are 1.6 times as large and fast.
        var playerDeath = Explosion(engine, SpaceShooterNames.Objects.ShipExplosion, null, 80, 1.6f);

        Zone(engine, SpaceShooterNames.Objects.TopEdge, TopEdgeY);
        // Only the bottom zone gets a script of its own. The top one is a bare trigger, which
        // bullets have to recognise by its name.
        Zone(engine, SpaceShooterNames.Objects.BottomEdge, BottomEdgeY).AddComponent<SpaceShooterBottomEdge>();

        // The main script must exist before the menus are wired into it, and the menus before
        // their panels and labels can be assigned to its fields.
        var main = player.AddComponent<SpaceShooterMain>();
        var menus = MiniGameMenus.Build(engine, player,
            new MiniGameMenuOptions { Title = SpaceShooterGame.Definition.Title, DiamondCounter = true, StartMenuName = FrameNames.Menus.Main });
        menus.WireInto(main);
        main.StartMenuPanel = menus.StartMenu;
        main.GameMenuPanel = menus.GameMenu;
        main.ScoreDisplay = menus.ScoreDisplay;
        main.DiamondsDisplay = menus.DiamondDisplay;
        // The label is there because DiamondCounter is set in the options above; without that
        // option this line could fail on null.
        main.DiamondsDisplay!.GameObject.Name = SpaceShooterNames.Objects.Diamonds;
        main.LivesDisplay = Hud(engine, menus.GameMenu);

        MiniGameSound.Wire(engine, cameraObject, main, SpaceShooterGame.Music.Name);
        main.MenuInSound = SoundBank.Get(FrameNames.Sounds.MenuIn);
        main.GameOverSound = SoundBank.Get(FrameNames.Sounds.GameOver);
        main.ArrivalSound = SoundBank.Get(SpaceShooterNames.Sounds.ImpactIn);
        main.ShootingSound = SoundBank.Get(SpaceShooterNames.Sounds.Laser);
        main.RockHitSound = SoundBank.Get(SpaceShooterNames.Sounds.RockHit);
        main.RockDestroyedSound = SoundBank.Get(SpaceShooterNames.Sounds.RockDestroyed);
        main.DiamondWonSound = SoundBank.Get(FrameNames.Sounds.Bonus);
        main.LifeLostSound = SoundBank.Get(FrameNames.Sounds.LifeLost);

        main.DiamondSprite = SpaceShooterArt.DiamondMeteor;
        // The array index is the look's number: entry 0 is look 0, up to MeteorLookCount - 1.
        main.MeteorSprites = Enumerable.Range(0, SpaceShooterArt.MeteorLookCount).Select(SpaceShooterArt.Meteor).ToArray();
        main.BackgroundMaterial = skyMaterial;
        main.ShipExplosion = playerDeath;
        main.MeteorExplosions = explosions;
        main.Bullets = bullets;
        main.MeteorSpawner = meteorParent;
        main.Meteors = meteors;
    }

    /// <summary>The sky: a quad far behind the play, turned a quarter so that the texture's x offset scrolls it downward.</summary>
    private static Material Sky(Engine engine)
    {
        // The texture repeats 44 / 12, about 3.67 times, along both sides. Equal scales keep the
        // tiles square, and the quarter turn doesn't change their size.
        var material = new Material(Material.UnlitShader, SpaceShooterNames.Art.SkyMaterial)
        {
            MainTexture = SpaceShooterArt.Sky,
            MainTextureScale = new Vector2(SkyQuad / SkyTileUnits, SkyQuad / SkyTileUnits),
        };
        var sky = new GameObject(engine, SpaceShooterNames.Objects.Sky);
        // With the camera at z -10 this lies 30 units in front of it, behind the play at z 0.
        sky.Transform.Position = new Vector3(0f, 0f, 20f);
        sky.Transform.LocalRotation = MathUtil.EulerDegrees(0f, 0f, 90f);
        sky.AddComponent<MeshFilter>().SharedMesh = Mesh.CreateQuad(SkyQuad, SkyQuad, SpaceShooterNames.Art.SkyMesh);
        var renderer = sky.AddComponent<MeshRenderer>();
        renderer.Material = material;
        renderer.SortingOrder = -100;
        return material;
    }

    /// <summary>
    /// Makes one inactive pool meteor. It starts with look 0, while the full set of looks and the
    /// diamond picture go to the main script.
    /// </summary>
    private static GameObject Meteor(Engine engine, GameObject parent)
    {
        var meteor = new GameObject(engine, SpaceShooterNames.Objects.Meteor, parent.Transform);
        var sprite = meteor.AddComponent<SpriteRenderer>();
        sprite.Sprite = SpaceShooterArt.Meteor(0);
        sprite.SortingOrder = 5;
        meteor.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var circle = meteor.AddComponent<CircleCollider2D>();
        circle.IsTrigger = true;
        // The circle is 0.84 of MeteorUnits across, a little less than the full size, so a near
        // miss at the rim doesn't count as a hit.
        circle.Radius = SpaceShooterArt.MeteorUnits * 0.42f;
        meteor.AddComponent<Meteor>();
        meteor.SetActive(false);
        return meteor;
    }

    /// <summary>
    /// Makes one inactive pool bullet. The tag is set along with the name, so the bullet can be
    /// told apart by either.
    /// </summary>
    private static GameObject Bullet(Engine engine, GameObject parent)
    {
        var bullet = new GameObject(engine, SpaceShooterNames.Objects.Bullet, parent.Transform) { Tag = SpaceShooterNames.Tags.Bullet };
        var sprite = bullet.AddComponent<SpriteRenderer>();
        sprite.Sprite = SpaceShooterArt.Bolt;
        sprite.SortingOrder = 8;
        bullet.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        // A bolt moves 0.8 a frame and is looked at once a physics step, up to two frames apart: its zone reaches
        // back over the path it flew since, so that no meteor slips between two looks.
        var box = bullet.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        // The box runs from 0.35 above the bolt's centre to 1.55 below it. Its length of 1.9
        // exceeds the 1.6 flown in two frames, so successive looks overlap by 0.3. A faster bolt
        // needs a longer box.
        box.Size = new Vector2(0.24f, 1.9f);
        box.Offset = new Vector2(0f, -0.6f);
        bullet.AddComponent<SpaceShooterBullet>();
        bullet.SetActive(false);
        return bullet;
    }

    /// <summary>
    /// Makes an inactive one-shot effect. The size factor scales speed, spark size and starting
    /// radius together, so a larger explosion keeps its shape; lifetimes don't scale. At 1.6, for
    /// example, speeds run from 2.4 to 8.8.
    /// </summary>
    private static GameObject Explosion(Engine engine, string name, GameObject? parent, int sparks, float size)
    {
        var effect = new GameObject(engine, name, parent?.Transform);
        var particles = effect.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = true;
        particles.Looping = false;
        particles.Duration = 1f;
        particles.RateOverTime = 0;
        // With a rate of 0, this burst at time 0 is the only source of sparks. The longest
        // lifetime is 0.75, so the last spark is gone before the duration of 1 ends.
        particles.Bursts.Add(new ParticleBurst(0f, sparks));
        particles.StartLifetime = new ParticleRange(0.3f, 0.75f);
        particles.StartSpeed = new ParticleRange(1.5f * size, 5.5f * size);
        particles.StartSize = new ParticleRange(0.35f * size, 0.9f * size);
        particles.StartColor = new ParticleColorRange(Palette.FlatSun, Palette.Orange.Base);
        // The last colour has alpha 0, so sparks fade out instead of vanishing at full strength.
        particles.ColorOverLifetime = Gradient.FromColors(Palette.Paper, Palette.FlatSun, Palette.Red.Base, Palette.Red.Trim.WithAlpha(0f));
        particles.SizeOverLifetime = new LinearCurve(1f, 0.3f);
        particles.Shape = ParticleShapeType.Circle;
        particles.ShapeRadius = 0.2f * size;
        // In world space, sparks already flying keep their course even if the effect's object is
        // moved.
        particles.SimulationSpace = ParticleSimulationSpace.World;
        particles.Sprite = SpaceShooterArt.Spark;
        particles.SortingOrder = 20;
        effect.SetActive(false);
        return effect;
    }

    private static GameObject Zone(Engine engine, string name, float y)
    {
        var zone = new GameObject(engine, name);
        zone.Transform.Position = new Vector3(0f, y, 0f);
        var box = zone.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        // At 60 wide the zone reaches from x -30 to 30, past both sides of the 44-wide sky, so
        // objects can't easily slip around its ends.
        box.Size = new Vector2(60f, 2f);
        return zone;
    }

    /// <summary>Adds the lives beside a heart under the frame's diamond counter.</summary>
    private static Label Hud(Engine engine, GameObject gameMenu)
    {
        // Both elements use the top left corner as their anchor and share one y, 100 below the
        // menu's top row, which keeps heart and number level. As children of the game menu they
        // show and hide with it.
        var left = new Vector2(0f, 1f);
        var y = MiniGameMenus.TopRowY - 100f;
        ArcadeUi.Picture(engine, SpaceShooterNames.Objects.LivesIcon, gameMenu, UiSkin.Heart, new Vector2(72, 72), new Vector2(60, y), left);
        return ArcadeUi.Text(engine, SpaceShooterNames.Objects.Lives, gameMenu, "3", UiSkin.LabelMedium, new Vector2(170, y), left, 140);
    }
}
