using Game.Levels;

namespace Play.Tests.Levels;

public sealed class Level23Tests : LevelTests<Level23>;
