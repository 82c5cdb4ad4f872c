using Game.Levels;

namespace Play.Tests.Levels;

public sealed class Level13Tests : LevelTests<Level13>
{
}
