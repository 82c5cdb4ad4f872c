using Game.Levels;

namespace Play.Tests.Levels;

public sealed class Level28Tests : LevelTests<Level28>
{
}
