namespace ToyArmory.Game.MiniGames.BallJump;

/// <summary>
/// Ball jump's own names: the shaft's objects and the obstacle templates, which the ball's contacts and the tests
/// find them by, its music, its pictures and its log text.
/// </summary>
public static class BallJumpNames
{
    /// <summary>Object names in the scene.</summary>
    public static class Objects
    {
        public const string Backdrop = "Backdrop";
        /// <summary>The ball.</summary>
        public const string Player = "player";
        /// <summary>The bar above the ball at the start, shorter than the templates' own.</summary>
        public const string FirstObstacle = "firstObstacle";
        /// <summary>An obstacle's rotating first child.</summary>
        public const string Spinner = "Spinner";
        public const string Hub = "Hub";
        /// <summary>What every obstacle bar's name starts with: the ball dies on a contact under such a name.</summary>
        public const string ObstaclePrefix = "Obs";

        /// <summary>A wall of the left side, 0 the lowest at the start.</summary>
        public static string LeftWall(int index) => $"leftWalls{index}";

        public static string RightWall(int index) => $"rightWalls{index}";

        /// <summary>An obstacle's bar by its place on the spinner.</summary>
        public static string ObstacleBar(int index) => $"{ObstaclePrefix}Bar{index}";
    }

    /// <summary>The obstacle templates a new obstacle is cloned from.</summary>
    public static class Templates
    {
        public const string Bar = "ObstacleBar", Cross = "ObstacleCross", Gap = "ObstacleGap";
    }

    public static class Sounds
    {
        public const string Music = "music_ball_jump";
    }

    /// <summary>Keys of the pictures in the art cache.</summary>
    public static class Art
    {
        public const string Wall = "balljump/wall";
        public const string Ball = "balljump/ball";
        public const string Bar = "balljump/bar";
        public const string Hub = "balljump/hub";
        public const string Backdrop = "balljump/backdrop";
    }

    public static class Logs
    {
        /// <summary>The run's end, by a hit or a fall.</summary>
        public const string GameOver = "game over";
    }
}
