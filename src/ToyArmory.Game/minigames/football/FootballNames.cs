namespace ToyArmory.Game.MiniGames.Football;

/// <summary>
/// Football's own names: the pitch's objects and the panels' widgets, which the ball, the paddles and the tests
/// find them by, its clips and its pictures.
/// </summary>
public static class FootballNames
{
    /// <summary>Object names on the pitch.</summary>
    public static class Objects
    {
        public const string Stands = "Stands";
        public const string Pitch = "Pitch";
        /// <summary>The goal zones; the ball scores by entering one under its name.</summary>
        public const string LeftGoal = "LeftGoal", RightGoal = "RightGoal";
        /// <summary>The blue paddle, on the right.</summary>
        public const string PlayerOne = "Player1";
        /// <summary>The yellow paddle, on the left: the one the computer plays.</summary>
        public const string PlayerTwo = "Player2";
        /// <summary>The ball; a paddle's contact counts as a hit only with it.</summary>
        public const string Ball = "Ball";
        /// <summary>The drag canvas over the pitch.</summary>
        public const string CanvasRect = "canvasRect";
        public const string Boards = "Boards";
        public const string TopBoard = "TopBoard", BottomBoard = "BottomBoard";
        public const string LeftUpperBoard = "LeftUpperBoard", RightUpperBoard = "RightUpperBoard";
        public const string LeftLowerBoard = "LeftLowerBoard", RightLowerBoard = "RightLowerBoard";
        public const string LeftNetBack = "LeftNetBack", RightNetBack = "RightNetBack";

        /// <summary>The net drawn behind a goal zone's line.</summary>
        public static string Net(string goal) => goal + "Net";
    }

    /// <summary>Widget names of the menus, under the names this game gives them.</summary>
    public static class Widgets
    {
        public const string StartPanel = "startPanel";
        public const string GamePanel = "gamePanel";
        public const string PlayVsComputerButton = "PlayVsComputerButton";
        public const string PlayTwoPlayersButton = "PlayTwoPlayersButton";
        public const string VsComputerHint = "VsComputerHint";
        public const string TwoPlayersHint = "TwoPlayersHint";
        public const string DragHint = "DragHint";
        /// <summary>The game panel's score label.</summary>
        public const string Score = "score";
        public const string YellowBadge = "YellowBadge", BlueBadge = "BlueBadge";
        /// <summary>The game-over screen's result against the computer.</summary>
        public const string ComputerResult = "ComputerResult";
        /// <summary>The game-over screen's result of two players.</summary>
        public const string TwoPlayerResult = "TwoPlayerResult";
        public const string WinLoseText = "winLoseText";
        public const string PlayerWinsText = "playerWinsText";
        public const string TwoPlayerCaption = "TwoPlayerCaption";
    }

    public static class Sounds
    {
        public const string Music = "music_football";
        public const string Kick = "football_kick";
        public const string Goal = "football_goal";
        public const string GoalAgainst = "football_goal_against";
        public const string Won = "football_won";
    }

    /// <summary>Keys of the pictures in the art cache.</summary>
    public static class Art
    {
        public const string Pitch = "football/pitch";
        public const string Goal = "football/goal";
        public const string YellowPaddle = "football/paddle-yellow";
        public const string BluePaddle = "football/paddle-blue";
        public const string Ball = "football/ball";
        public const string Stands = "football/stands";
    }
}
