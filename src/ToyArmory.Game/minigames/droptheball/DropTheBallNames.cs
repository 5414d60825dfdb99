namespace ToyArmory.Game.MiniGames.DropTheBall;

/// <summary>
/// Drop the ball's own names: the board's objects, which the bottom edge and the tests find them by, its music,
/// its pictures and its log texts.
/// </summary>
public static class DropTheBallNames
{
    /// <summary>Object names in the scene.</summary>
    public static class Objects
    {
        /// <summary>The vibration's camera script, on an object of its own.</summary>
        public const string CameraFollow = "CameraFollow";
        public const string Sky = "Sky";
        /// <summary>The world canvas the board stands on.</summary>
        public const string Canvas = "canvas";
        public const string Board = "Board";
        public const string TopLine = "TopLine";
        public const string LeftWall = "LeftWall";
        public const string RightWall = "RightWall";
        public const string TopWall = "TopWall";
        public const string BottomCollider = "BottomCollider";
        public const string BallParent = "ballParent";
        /// <summary>A numbered ball's count, its first child.</summary>
        public const string Number = "Number";
        public const string Arrow = "arrow";
        /// <summary>The point the arrow and the launch aim at.</summary>
        public const string Drag = "drag";
        /// <summary>The launched ball; the bottom edge ends the turn when it meets one under this name.</summary>
        public const string LaunchedBall = "Ball";
        public const string Trail = "trailGO";
        public const string CollisionEffect = "collisionEffect";
        public const string ExplosionEffect = "explosionEff";
        /// <summary>The cross on the ball that climbed past the top line.</summary>
        public const string GameOverMark = "gameOverX";
        /// <summary>The start menu, under the name this game gives it.</summary>
        public const string MainMenu = "mainMenu";

        /// <summary>The entry place of a column, 0 the leftmost.</summary>
        public static string StartPosition(int column) => $"StartPosition{column}";

        /// <summary>A numbered ball of the pool, by its place in it.</summary>
        public static string NumberedBall(int index) => $"NumberedBall{index}";
    }

    public static class Sounds
    {
        public const string Music = "music_drop_the_ball";
    }

    /// <summary>Keys of the pictures in the art cache.</summary>
    public static class Art
    {
        public const string NumberedBall = "droptheball/ball";
        public const string GemBall = "droptheball/gem";
        public const string LaunchedBall = "droptheball/launched";
        public const string Arrow = "droptheball/arrow";
        public const string CrossMark = "droptheball/cross";
        public const string Board = "droptheball/board";
        public const string Wall = "droptheball/wall";
        public const string TopLine = "droptheball/top-line";
        public const string Sky = "droptheball/sky";
        public const string Spark = "droptheball/spark";
    }

    /// <summary>The log lines of a turn, as the old phone game wrote them.</summary>
    public static class Logs
    {
        public const string Launch = "Ovde pusta lopticu";
        /// <summary>A numbered ball hit (it once shook the camera).</summary>
        public const string Hit = "Zovi camera shake";
        public const string Explode = "EXPLODE";
        /// <summary>A ball taken off the board after its explosion.</summary>
        public const string Destroyed = "Destroy";
    }
}
