using ToyArmory.Game.Content;
using ToyArmory.Game.Scenes;
using ToyArmory.Runtime;

namespace ToyArmory.Game;

public static partial class GameSetup
{
    static partial void RegisterWeapons(Engine engine)
    {
        engine.Templates.Register("1", e => PistolTemplate.Build(e, "1", WeaponLooks.Pocket).Root);
    }
}
