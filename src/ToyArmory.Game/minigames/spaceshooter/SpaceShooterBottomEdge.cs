using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.SpaceShooter;

/// <summary>The zone below the screen: whatever reaches it is put away; a diamond meteor frees the diamond for a later one.</summary>
public sealed class SpaceShooterBottomEdge : Script
{
    protected override void OnTriggerEnter2D(Collider2D other) => Meteor.PutAway(other.GameObject);
}
