using Game.Levels;

namespace Play.Tests.Levels;

public sealed class Level25Tests : LevelTests<Level25>;
