using System.Globalization;

namespace ToyArmory.Game.Weapons;

/// <summary>
/// The weapons' own names: the parts' object names, which the taps, the hints, the recorded runs and the tests find
/// them by, and the weapons' animation states, sounds, templates, tags, art and log lines. Players and the recorded
/// runs see every one of them, so none may change.
/// </summary>
public static class WeaponNames
{
    /// <summary>Object names of the weapons' parts.</summary>
    public static class Parts
    {
        public const string Trigger = "okidac";
        /// <summary>The magazine, and the single-shot guns' breech (the barrels or the bolt), which the player works as one.</summary>
        public const string Magazine = "magacin";
        /// <summary>The part worked to cock: a pistol's slide, a rifle's charging handle, the revolver's hammer and the bow's string.</summary>
        public const string Slide = "repetir";
        public const string SafetyLever = "kocnica";
        /// <summary>The loose round tapped to load, and the revolver's box of rounds.</summary>
        public const string LooseRound = "metak";
        /// <summary>The pistols' full clip.</summary>
        public const string Clip = "moon";
        public const string MuzzleFlash = "shoot";
        /// <summary>The revolver's flash at the gap between cylinder and barrel.</summary>
        public const string GapFlash = "shootSprite";
        /// <summary>The body that recoils.</summary>
        public const string Gun = "gun";
        /// <summary>The rifles' swinging handle.</summary>
        public const string Handle = "rucka";
        public const string ReleaseButton = "ReleaseButt";
        public const string Scope = "Optika";
        public const string Grip = "Grip", Barrel = "Barrel", Stock = "Stock", Bipod = "Bipod";
        /// <summary>The pistols' drawn hammer, which is not worked (the revolver's worked one is <see cref="Slide"/>).</summary>
        public const string Hammer = "Hammer";
        public const string Drum = "drum", Cylinder = "cylinder";

        public const string Bow = "bow", Arrow = "arrow", DrawnString = "drawnString", Nock = "nock";

        /// <summary>The lamp attachment's root, which its switches and the stage's build switch find it by.</summary>
        public const string LampKit = "Lamp";
        public const string Lamp = "lamp", Spot = "spot", Laser = "laser", LaserDot = "laserSp", ClickSound = "clickSnd";
        /// <summary>The blinking status light on a lamp.</summary>
        public const string Led = "led";

        /// <summary>The floor the spent cases land on.</summary>
        public const string Floor = "floor";
        public const string Spiral = "spiral";

        /// <summary>The pistols' rounds in the magazine, from 1.</summary>
        public static string PistolRound(int number) => "metakD" + number.ToString(CultureInfo.InvariantCulture);

        /// <summary>The rifles' rounds in the magazine and the revolver's in its chambers, from 1.</summary>
        public static string Round(int number) => "metak" + number.ToString(CultureInfo.InvariantCulture);

        public static string Chamber(int number) => "chamber" + number.ToString(CultureInfo.InvariantCulture);
        public static string FluteSlot(int number) => "fluteSlot" + number.ToString(CultureInfo.InvariantCulture);
        public static string Flute(int number) => "flute" + number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Object names of the particle effects the controllers find by name.</summary>
    public static class Effects
    {
        public const string Puff = "blowPart";
        /// <summary>The sparks a shot throws.</summary>
        public const string Sparks = "Lightning";
        /// <summary>The sparks that glow at the muzzle until the weapon is enabled.</summary>
        public const string IdleSparks = "Lightning2";
    }

    /// <summary>Animation state names.</summary>
    public static class Animations
    {
        public const string TriggerPull = "trigStart", TriggerRelease = "trigStopanim";
        /// <summary>The travel of slides, hammers and breeches; which of the two goes out depends on the weapon.</summary>
        public const string Left = "left", Right = "right";
        public const string MagazineDown = "down", MagazineUp = "up";
        public const string LeverFlip = "rotateStart";
        public const string RoundIn = "metakStart", RoundRest = "metakiddle", RoundIntoBreech = "metakpuni";
        public const string ClipIn = "metkovi", ClipRest = "metkoviiddle";
        public const string Recoil = "shake", RecoilRest = "shakeiddle";
        /// <summary>A muzzle flash; the arrow's flight too.</summary>
        public const string Shot = "shoot";
        public const string Shot2 = "shoot2", Shot3 = "shoot3", Shot4 = "shoot4", FlashRest = "shootiddle";
        public const string HandleOut = "ruckalevo", HandleBack = "rucka";
        public const string ReleasePress = "MagRelease";
        public const string BowDraw = "bow", BowLetGo = "bowstop", BowKick = "telo", BowRest = "telostop";
        public const string ArrowNock = "arow", ArrowBack = "new";
        public const string LedOn = "hexStart", LedOff = "hexStop";
        public const string PointFade = "fade";
    }

    /// <summary>Sound clip ids.</summary>
    public static class Sounds
    {
        public const string PistolShot = "shot_pistol", RifleShot = "shot_rifle", ShotgunShot = "shot_shotgun",
            RevolverShot = "shot_revolver", LaserShot = "shot_laser";
        public const string TriggerClick = "trigger_click", DryFire = "dry_fire";
        public const string SlideBack = "slide_back", SlideForward = "slide_forward", HammerCock = "hammer_cock";
        public const string MagazineOut = "magazine_out", MagazineIn = "magazine_in";
        public const string BulletIn = "bullet_in", ClipIn = "clip_in";
        public const string BreechOpen = "breech_open", BreechClose = "breech_close";
        public const string BowDraw = "bow_draw", BowRelease = "bow_release", ArrowWhoosh = "arrow_whoosh", ArrowNock = "arrow_nock";
        public const string LeverClick = "lever_click", LampClick = "lamp_click";
    }

    /// <summary>Template names.</summary>
    public static class Templates
    {
        public const string PistolCase = "PistolCase", RifleCase = "RifleCase";
        /// <summary>A point of the bow's spiral.</summary>
        public const string SpiralPoint = "SpiralPoint";

        /// <summary>A weapon by its menu number, 1 to 12.</summary>
        public static string Weapon(int number) => number.ToString(CultureInfo.InvariantCulture);

        /// <summary>A weapon's menu picture.</summary>
        public static string MenuArt(int number) => "MenuArt" + number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Tags of the spent cases, which tell the floor how high to tinkle.</summary>
    public static class Tags
    {
        public const string PistolCase = "reflect", RifleCase = "Ball";
    }

    /// <summary>Art ids: the cached sprites and the weapons' boards.</summary>
    public static class Art
    {
        public const string Puff = "weapons/puff", Spark = "weapons/spark", Casing = "weapons/casing", SpiralDot = "weapons/spiral-dot";
        /// <summary>The toy pistol drawn whole, without its flash; the menu's stand-in for a weapon not yet drawn uses it too.</summary>
        public const string ComposedPistol = "pistol/composed";
        public const string ComposedPistolFiring = "pistol/composed-firing";
        public const string PistolBoard = "pistol", LampKitBoard = "lampkit";
        public const string CylinderSample = "sample/cylinder", BowSample = "sample/bow", ArrowSample = "sample/arrow", LampSample = "sample/lamp";

        /// <summary>The boards of the twelve weapons.</summary>
        public const string Pocket = "w1-pocket", Service = "w2-service", LongSlide = "w3-longslide", MachinePistol = "w4-machinepistol",
            AssaultRifle = "w5-assault", Carbine = "w6-carbine", HeavyRifle = "w7-heavy", Revolver = "w8-revolver",
            LongRevolver = "w9-longrevolver", BreakAction = "w10-breakaction", BoltAction = "w11-bolt", Bow = "w12-bow";
    }

    /// <summary>Log lines the weapons write.</summary>
    public static class Logs
    {
        public const string Vibration = "vib", Flash = "flash";
        /// <summary>The vibration of a long magazine refilling itself.</summary>
        public const string RefillVibration = "vibMoon";
        /// <summary>A single shot emptying the breech.</summary>
        public const string RoundSpent = "minus";
        public const string PistolAdvert = "REKLAMA HOME", SingleShotAdvert = "REKLAMA", BowAdvert = "HOAME";
        public const string RifleAdvert = "reklama_Home_NoAdmob pozvana!!!", RevolverAdvert = "Sarzer reklama_Home_NoAdmob pozvana!!!";
        public const string PistolCaseLanding = "Cuje se zvuk    reflect", RifleCaseLanding = "Cuje se zvuk   Ball";
    }
}
