namespace ToyArmory.Game.MiniGames.BallShoot;

/// <summary>
/// Ball shoot's own names: the scene's objects, which the ball tells apart by name and the tests find, the ball's
/// template, the walls' tag, the cannons' two kicks, the sounds, the pictures' cache keys and the log lines.
/// </summary>
public static class BallShootNames
{
    /// <summary>Object names of the scene.</summary>
    public static class Objects
    {
        public const string Sky = "Sky";
        /// <summary>The zone under the view: a ball in it has crashed.</summary>
        public const string DeathZone = "Death";
        public const string LeftWalls = "leftWalls";
        public const string RightWalls = "rightWalls";
        public const string TrajectoryPoints = "trajectoryPoints";
        public const string Cannon0 = "Cannon0";
        public const string Cannon1 = "Cannon1";
        /// <summary>The catching zones at the bottom of each cannon's barrel.</summary>
        public const string CatchZone0 = "BotColl0";
        public const string CatchZone1 = "BotColl1";
        /// <summary>A cannon's picture, the child its kicks move.</summary>
        public const string CannonArt = "Art";
        /// <summary>The ball the scene starts with.</summary>
        public const string Ball = "ball";
        /// <summary>The ball's burst, its first child, shown where it is lost.</summary>
        public const string BallEffect = "BallEffect";

        /// <summary>A row of the left wall, counted from the bottom from 0.</summary>
        public static string LeftWall(int row) => $"LeftWall{row}";

        /// <summary>A row of the right wall, counted from the bottom from 0.</summary>
        public static string RightWall(int row) => $"RightWall{row}";

        /// <summary>An aiming dot, counted from the cannon from 0.</summary>
        public static string Dot(int index) => $"Dot{index}";
    }

    public static class Templates
    {
        /// <summary>The ball a replay makes afresh.</summary>
        public const string Ball = "Cannonball";
    }

    public static class Tags
    {
        /// <summary>The walls the ball bounces off with a sound.</summary>
        public const string Wall = "reflect";
    }

    public static class Animations
    {
        public const string Fire = "cannonAnim";
        public const string Catch = "cannonAnimback";
    }

    public static class Sounds
    {
        public const string Music = "music_ball_shoot";
        public const string Catch = "ball_shoot_catch";
    }

    /// <summary>Cache keys (and picture names) of the game's art.</summary>
    public static class Art
    {
        public const string LeftCannon = "ballshoot/cannon-left";
        public const string RightCannon = "ballshoot/cannon-right";
        public const string Ball = "ballshoot/ball";
        public const string Dot = "ballshoot/dot";
        public const string Wall = "ballshoot/wall";
        public const string Sky = "ballshoot/sky";
        public const string Spark = "ballshoot/spark";
    }

    /// <summary>The game's log lines, as players' logs and the tests have them.</summary>
    public static class Log
    {
        public const string StartMenuHidden = "Ovde gasi startGame";
        public const string BackKeyClick = "Ovde je zvuk  1";
        public const string MenuInComing = "///////  ide zvuk";
        public const string MenuInPlayed = "Ovde je zvuk  3";
        public const string ButtonClick = "Ovde je zvuk  4";
        /// <summary>Cannon 0's zone caught the ball (the line names the other zone).</summary>
        public const string CaughtAtCannon0 = "    Pogadja    BotColl1111111111";
        /// <summary>Cannon 1's zone caught the ball.</summary>
        public const string CaughtAtCannon1 = "   Pogadja    BotColl00000";
    }
}
