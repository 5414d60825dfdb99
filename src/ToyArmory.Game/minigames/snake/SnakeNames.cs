namespace ToyArmory.Game.MiniGames.Snake;

/// <summary>
/// Snake Blocks' own names: its scene objects and tags, which the head's contacts and the tests find them by,
/// its clips and its pictures.
/// </summary>
public static class SnakeNames
{
    /// <summary>Object names in the scene.</summary>
    public static class Objects
    {
        /// <summary>The body: the head and its links, in order.</summary>
        public const string Snake = "Snake";
        public const string Head = "snakeHead";
        /// <summary>A body link, and the template the new ones are cloned from.</summary>
        public const string Segment = "Segment";
        /// <summary>The crumbs a bite throws, under the head.</summary>
        public const string KillEffect = "killEffect";
        /// <summary>Where bitten-off links wait for the next pellet.</summary>
        public const string SpareLinks = "SpareLinks";
        public const string Lanes = "Lanes";
        public const string LaneTile = "LaneTile";
        public const string BlocksGroup = "blocksGroup";
        /// <summary>The number a block or a pellet carries, its first child.</summary>
        public const string Number = "Text";
        /// <summary>A pellet under this name is a diamond, whatever its tag.</summary>
        public const string Diamond = "Diamond";
        /// <summary>The start menu, under the name this game gives it.</summary>
        public const string MainMenu = "mainMenu";
        /// <summary>The game menu's diamond counter, under the name this game gives it.</summary>
        public const string DiamondsDisplay = "diamondsDisplay";
        public const string LivesPlate = "LivesPlate";
        public const string LivesIcon = "LivesIcon";
        /// <summary>The lives counter (the name keeps its spelling).</summary>
        public const string LivesDisplay = "lifesDisplay";
    }

    public static class Tags
    {
        public const string Block = "hehe";
        public const string Pellet = "Ball";
    }

    public static class Sounds
    {
        public const string Music = "music_snake";
        public const string Gulp = "snake_gulp";
        public const string Bite = "snake_bite";
        public const string Cleared = "snake_cleared";
    }

    public static class Logs
    {
        /// <summary>The start's log of the run about to begin, counted from the stored start counter.</summary>
        public static string StartCounter(int count) => "numberOfReplays je  " + NumberTexts.Of(count);
    }

    /// <summary>Keys of the pictures in the art cache.</summary>
    public static class Art
    {
        public const string Head = "snake/head";
        public const string Segment = "snake/segment";
        public const string Block = "snake/block";
        public const string Pellet = "snake/pellet";
        public const string Diamond = "snake/diamond";
        public const string Lanes = "snake/lanes";
        public const string Crumb = "snake/crumb";
        public const string LivesIcon = "snake/lives-icon";
    }
}
