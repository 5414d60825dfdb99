namespace ToyArmory.Game.MiniGames.Stack;

/// <summary>
/// Stack's own names: the tower's objects, which the scene dump and the tests find, the two templates a drop
/// makes, the music, the shared mesh and material and the log line of a centred drop.
/// </summary>
public static class StackNames
{
    /// <summary>Object names of the scene.</summary>
    public static class Objects
    {
        /// <summary>The pillar under the tower.</summary>
        public const string Pillar = "cube";
        /// <summary>The base block, which the tower grows on.</summary>
        public const string Tower = "cubesParent";
        /// <summary>The four corners new blocks come from; it moves up onto each new block.</summary>
        public const string CornerSet = "cubePositions";
        public const string LeftUp = "leftUp";
        public const string LeftDown = "leftDown";
        public const string RightUp = "rightUp";
        public const string RightDown = "rightDown";
        public const string CentreBurst = "collisionEffect";

        /// <summary>A corner's far end, where a new block heads first.</summary>
        public static string FarEnd(string corner) => corner + "Far";

        /// <summary>A corner's own end, at the corner itself.</summary>
        public static string NearEnd(string corner) => corner + "Near";
    }

    /// <summary>Templates of a block and of a cut-off piece; their objects carry the same names.</summary>
    public static class Templates
    {
        public const string Block = "Cube";
        public const string FallingPiece = "FallingPiece";
    }

    public static class Sounds
    {
        public const string Music = "music_stack";
    }

    public static class Art
    {
        public const string BlockMesh = "StackBlock";
        public const string BlockMaterial = "cubeMat";
    }

    public static class Log
    {
        public const string RightInCentre = "right in center";
    }
}
