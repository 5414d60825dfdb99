namespace ToyArmory.Game.MiniGames.StickBridge;

/// <summary>
/// Stick bridge's own names: the scene's objects, which the tip and the player tell apart by name and the tests
/// find, its music, its pictures' cache keys and the hero's walk.
/// </summary>
public static class StickBridgeNames
{
    /// <summary>Object names of the scene.</summary>
    public static class Objects
    {
        public const string Platforms = "Platforms";
        public const string Platform = "Platform";
        /// <summary>A platform's stop zone at its far end, where a safe walk ends.</summary>
        public const string PlatformEnd = "PlatformEnd";
        /// <summary>A platform's centre marker: a tip landing on it scores two.</summary>
        public const string CentreMarker = "Bonus";
        public const string Diamond = "Diamond";
        /// <summary>The rising "+2" shown over a centre marker hit.</summary>
        public const string BonusEffect = "bonus";
        public const string WaterSplash = "waterParticle";
        /// <summary>The sky-coloured cover over the scene until its first frame is ready.</summary>
        public const string LoadingCover = "Pozadina";
        public const string Player = "Player";
        public const string FootBack = "FootBack";
        public const string FootFront = "FootFront";
        public const string Stick = "stick";
        public const string Tip = "Tip";
        public const string Water = "Water";
        public const string Cloud = "Cloud";
    }

    public static class Sounds
    {
        public const string Music = "music_stick_bridge";
    }

    /// <summary>Cache keys (and picture names) of the game's art.</summary>
    public static class Art
    {
        public const string PlatformColumn = "stickbridge/platform-column";
        public const string Stick = "stickbridge/stick";
        public const string BonusMarker = "stickbridge/bonus-marker";
        public const string Hero = "stickbridge/hero";
        public const string HeroStride = "stickbridge/hero-stride";
        public const string HeroFoot = "stickbridge/hero-foot";
        public const string BridgePreview = "stickbridge/bridge-preview";
        public const string Water = "stickbridge/water";
        public const string Cloud = "stickbridge/cloud";
    }

    public static class Animations
    {
        public const string Walk = "Walk";
    }
}
