namespace Game.Levels;

internal static partial class Level15Scene
{
    /// <summary>What goes into the sauce, with its key: each lies ready on the board and goes on any plate.</summary>
    private static readonly (string Sprite, string Key)[] Makings =
    [
        ("Food_OnionDiced", "Onion"), ("Food_GarlicMinced", "Garlic"), ("Food_TomatoDiced", "Tomato"),
        ("Food_HerbsChopped", "Herbs"),
    ];

    private const float PlateY = -7;

    private static string MakingKeys => string.Join(' ', Makings.Select(making => making.Key));

    private static void Preparing(Level15 level, Node stage, Node plates)
    {
        Room(stage, edge: 4.2f, wall: "Place_Wallpaper", top: "Place_Birch");
        stage.Sprite("Place_Shelf", at: (-2.4f, 5.6f), order: OnWall);
        stage.Sprite("Place_Jars", at: (-2.4f, 5.85f), order: OnWall + 1, scale: 0.8f);
        stage.Sprite("Place_Clock", at: (2.6f, 5.7f), order: OnWall);
        stage.Sprite("Place_Crock", at: (-4.2f, 4.5f), order: OnCounter);
        stage.Sprite("Kit_WoodenBoard", at: (0, -0.4f), order: UnderThings + 1, scale: 1.2f);
        Vec2[] places = [(-1.55f, 0.6f), (1.55f, 0.6f), (-1.55f, -1.5f), (1.55f, -1.5f)];
        foreach (var ((sprite, key), at) in Makings.Zip(places))
            level.step2Objs.Add(stage.Draggable(sprite, at, key, name: key));

        var keys = MakingKeys;
        for (var i = 0; i < Makings.Length; i++)
        {
            var plate = plates.DropTarget("Kit_Plate", at: (-3.9f + 2.6f * i, PlateY), accepts: keys, scale: 0.72f)
                .Landing((0, 0.2f), scale: 0.75f).Bouncy().Sounding("SFX_Cooking_LV015_Plate");
            level.plateContainer.Add(plate);
        }

        InteractObject? Next() => level.step2Objs.Find(food => food.Container is null && food.Interactable);
        InteractContainer? Free() => level.plateContainer.Find(plate => !plate.IsDone);
        foreach (var food in level.step2Objs)
            foreach (var plate in level.plateContainer)
                stage.DragHint(food, plate).Prompting(() => Next() == food && Free() == plate, Hesitation);
    }
}
