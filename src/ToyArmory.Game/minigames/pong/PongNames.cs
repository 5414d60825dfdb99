namespace ToyArmory.Game.MiniGames.Pong;

/// <summary>
/// Pong's own names: the court's objects, which the scene dump, the sim's scripts and the tests find, the balls'
/// tag the paddle and the bottom zone check, the paddle's squash, its sounds and its pictures' cache keys.
/// </summary>
public static class PongNames
{
    /// <summary>Object names of the scene.</summary>
    public static class Objects
    {
        public const string Court = "Court";
        public const string LeftWall = "leftWall";
        public const string RightWall = "rightWall";
        public const string TopWall = "topWall";
        public const string BallSpawner = "ballSpawner";
        public const string BottomZone = "BottomZone";
        /// <summary>The paddle, which carries the main script.</summary>
        public const string Paddle = "Paddle";
        /// <summary>The paddle's picture, a child that plays the squash.</summary>
        public const string PaddleLook = "PaddleLook";
        /// <summary>The frame's score counter, renamed in this game.</summary>
        public const string Score = "score";
        public const string LifeIcon = "LifeIcon";
        public const string Lives = "lifes";

        /// <summary>A ball of the pool, counted from 1.</summary>
        public static string Ball(int number) => $"Ball{number}";
    }

    public static class Tags
    {
        public const string Ball = "Ball";
    }

    public static class Animations
    {
        public const string PaddleSquash = "pongAnim";
    }

    public static class Sounds
    {
        public const string Music = "music_pong";
        public const string PaddleHit = "pong_paddle_hit";
    }

    /// <summary>Cache keys (and picture names) of the game's art.</summary>
    public static class Art
    {
        public const string Court = "pong/court";
        public const string SideWall = "pong/side-wall";
        public const string TopWall = "pong/top-wall";
        public const string Paddle = "pong/paddle";
        public const string Zone = "pong/zone";

        /// <summary>A ball in one of the ball colours, counted from 0.</summary>
        public static string Ball(int colour) => $"pong/ball-{colour}";
    }
}
