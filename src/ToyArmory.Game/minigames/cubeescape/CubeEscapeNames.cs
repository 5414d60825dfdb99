namespace ToyArmory.Game.MiniGames.CubeEscape;

/// <summary>Cube escape's own names: its scene objects, which the script and the tests find them by, its music and its pictures.</summary>
public static class CubeEscapeNames
{
    /// <summary>Object names in the scene.</summary>
    public static class Objects
    {
        /// <summary>Every bar, and the template the next one is cloned from.</summary>
        public const string Track = "Track";
        /// <summary>The first bar, the one the square starts on.</summary>
        public const string CurrentTrack = "currentTrack";
        public const string Player = "player";
        /// <summary>The square's burst, its first child.</summary>
        public const string PlayerParticles = "playerParticles";
        /// <summary>The perfect tap's sparkle, its second child.</summary>
        public const string ScaleUpParticles = "scaleUpParticles";
        /// <summary>The gem; the camera's zone collects whatever it meets under this name.</summary>
        public const string Diamond = "Diamond";
        /// <summary>The game menu's diamond counter, under the name this game gives it.</summary>
        public const string GemDisplay = "gemDisplay";
        public const string GemPlate = "GemPlate";
    }

    public static class Sounds
    {
        public const string Music = "music_cube_escape";
    }

    /// <summary>Keys of the pictures in the art cache.</summary>
    public static class Art
    {
        public const string Track = "cubeescape/track";
        public const string Player = "cubeescape/player";
        public const string Spark = "cubeescape/spark";
    }
}
