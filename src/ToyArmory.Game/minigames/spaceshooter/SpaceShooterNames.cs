namespace ToyArmory.Game.MiniGames.SpaceShooter;

/// <summary>
/// Space shooter's own names: the scene's objects, which the meteors and bullets tell apart by name and the scene
/// dump and the tests find, the bullets' tag, the sounds, the pictures' cache keys and the game-over log line.
/// </summary>
public static class SpaceShooterNames
{
    /// <summary>Object names of the scene.</summary>
    public static class Objects
    {
        /// <summary>The still point the camera rests on.</summary>
        public const string CameraAnchor = "CameraAnchor";
        /// <summary>The ship, which carries the main script.</summary>
        public const string Ship = "Player";
        public const string Wreck = "Wreck";
        public const string MeteorSpawner = "meteorParent";
        public const string Meteors = "meteors";
        public const string Meteor = "Meteor";
        public const string Bullets = "bullets";
        public const string Bullet = "Bullet";
        public const string MeteorExplosions = "meteorExplosionParticles";
        public const string MeteorExplosion = "MeteorExplosion";
        public const string ShipExplosion = "playerDeath";
        /// <summary>The zone above the view, where bullets are put away.</summary>
        public const string TopEdge = "Edge";
        /// <summary>The zone below the view, where whatever reaches it is put away.</summary>
        public const string BottomEdge = "BotEdge";
        public const string Sky = "Background";
        /// <summary>The frame's diamond counter, renamed in this game.</summary>
        public const string Diamonds = "diamondsDisplay";
        public const string LivesIcon = "LivesIcon";
        public const string Lives = "livesDisplay";
    }

    public static class Tags
    {
        public const string Bullet = "Ball";
    }

    public static class Sounds
    {
        public const string Music = "music_space_shooter";
        public const string ImpactIn = "spaceshooter_impact_in";
        public const string Laser = "spaceshooter_laser";
        public const string RockHit = "spaceshooter_rock_hit";
        public const string RockDestroyed = "spaceshooter_rock_destroyed";
    }

    /// <summary>Cache keys (and picture names) of the game's art, and the sky's material and mesh.</summary>
    public static class Art
    {
        public const string Ship = "spaceshooter/ship";
        public const string Wreck = "spaceshooter/wreck";
        public const string DiamondMeteor = "spaceshooter/diamond-meteor";
        public const string Bolt = "spaceshooter/bolt";
        public const string Spark = "spaceshooter/spark";
        public const string Sky = "spaceshooter/sky";
        public const string SkyMaterial = "bgMat";
        public const string SkyMesh = "Sky";

        /// <summary>An ordinary meteor in one of its looks ("brown", "grey" ...).</summary>
        public static string Meteor(string look) => $"spaceshooter/meteor-{look}";
    }

    public static class Log
    {
        /// <summary>Written once a run, when its game-over sound plays.</summary>
        public const string GameOverSound = "gameOverSound";
    }
}
