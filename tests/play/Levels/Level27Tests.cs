using Game.Levels;

namespace Play.Tests.Levels;

public sealed class Level27Tests : LevelTests<Leve27>
{
}
