namespace ToyArmory.Game.MiniGames.ChillySki;

/// <summary>
/// Chilly ski's own names: the slope's objects, which the skier tells apart by name and the tests find, the
/// course's templates, the sounds, the pictures' cache keys and the turn's log lines.
/// </summary>
public static class ChillySkiNames
{
    /// <summary>Object names of the scene.</summary>
    public static class Objects
    {
        /// <summary>A tree: its scoring zone, with the pine and the deadly crown as children.</summary>
        public const string Tree = "Border";
        public const string Pine = "Pine";
        /// <summary>A tree's crown: skiing into it ends the run.</summary>
        public const string TreeCrown = "Death";
        public const string Diamond = "Diamond";
        /// <summary>The still point the camera's shake settles back to.</summary>
        public const string CameraRest = "CameraRest";
        public const string LeftWall = "LeftWall";
        public const string RightWall = "RightWall";
        /// <summary>The parent of the trees and diamonds of a run.</summary>
        public const string Course = "bg";
        public const string SkiLoop = "skiiLoop";
        public const string Skier = "playerRB";
        public const string StartGate = "StartGate";
        public const string FinishLine = "FinishLine";
        public const string SnowMound = "SnowMound";
        public const string DiamondPlate = "DiamondPlate";
        public const string ContinueTitle = "ContinueTitle";
        public const string SecondChanceFill = "secondChanceFill";
        public const string ContinueButton = "ContinueButton";

        /// <summary>A wall's ice band.</summary>
        public static string Ice(string wall) => wall + "Ice";

        /// <summary>A wall's edge line on the ice's inner side.</summary>
        public static string Edge(string wall) => wall + "Edge";
    }

    /// <summary>Templates of the course's pieces and of the rising "+1"; their clones are called "name(Clone)".</summary>
    public static class Templates
    {
        public const string Tree = "Tree";
        public const string Diamond = "Diamond";
        public const string Bonus = "Bonus";
    }

    public static class Sounds
    {
        public const string Music = "music_chilly_ski";
        public const string SkiLoop = "chillyski_ski_loop";
    }

    /// <summary>Cache keys (and picture names) of the game's art.</summary>
    public static class Art
    {
        public const string Skier = "chillyski/skier";
        public const string BonusPoint = "chillyski/bonus-point";
        public const string SnowMound = "chillyski/snow-mound";
        public const string FinishLine = "chillyski/finish-line";
        public const string StartGate = "chillyski/start-gate";

        /// <summary>A pine in one of its looks, counted from 0.</summary>
        public static string Pine(int look) => $"chillyski/pine-{look}";
    }

    /// <summary>The log lines of a turn, as players' logs and the tests have them.</summary>
    public static class Log
    {
        /// <summary>How both turn lines begin.</summary>
        public const string Turn = "Ovde skrece";
        public const string TurnLeft = Turn + " levo";
        public const string TurnRight = Turn + " desno";
    }
}
