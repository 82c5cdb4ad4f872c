namespace Game.Levels;

internal static partial class Level15Scene
{
    /// <summary>What goes into the sauce, with its key: each lies ready on the board and goes on any plate.</summary>
    private static readonly (string Sprite, string Key)[] Makings =
    [
        ("Food_OnionDiced", "Onion"), ("Food_GarlicMinced", "Garlic"), ("Food_TomatoDiced", "Tomato"),
        ("Food_HerbsChopped", "Herbs"),
    ];

    private const float PlateY = -7, MakingSize = 1.3f, PlatedSize = 0.6f;

    private static string MakingKeys => string.Join(' ', Makings.Select(making => making.Key));

    private static void Preparing(Level15 level, Node stage, Node plates)
    {
        Room(stage, edge: 4.2f, wall: "Place_Wallpaper", top: "Place_Birch");
        stage.Sprite("Place_Shelf", at: (-2.3f, 5), order: OnWall);
        stage.Sprite("Place_Jars", at: (-2.3f, 5.25f), order: OnWall + 1, scale: 0.75f);
        stage.Sprite("Place_Clock", at: (1.4f, 5.3f), order: OnWall, scale: 0.85f);
        stage.Sprite("Place_Crock", at: (-4.3f, 4.4f), order: OnCounter);
        stage.Sprite("Place_Plant", at: (4.2f, 4.8f), order: OnCounter);
        // The whole vegetables wait behind the board that their cut pieces lie on.
        stage.Sprite("Food_Onion", at: (-2.6f, 2.8f), order: UnderThings + 1, scale: 0.8f);
        stage.Sprite("Food_Garlic", at: (-0.9f, 2.7f), order: UnderThings + 1, scale: 0.7f);
        stage.Sprite("Food_Tomato", at: (0.9f, 2.8f), order: UnderThings + 1, scale: 0.8f);
        stage.Sprite("Food_Parsley", at: (2.7f, 2.9f), order: UnderThings + 1, scale: 0.8f, angle: -20);
        stage.Sprite("Kit_WoodenBoard", at: (0, -1.2f), order: UnderThings + 2, scale: 1.3f);
        Vec2[] places = [(-1.75f, 0), (1.75f, 0), (-1.75f, -2.4f), (1.75f, -2.4f)];
        foreach (var ((sprite, key), at) in Makings.Zip(places))
            level.step2Objs.Add(stage.Draggable(sprite, at, key, scale: MakingSize, name: key));

        var keys = MakingKeys;
        for (var i = 0; i < Makings.Length; i++)
        {
            var plate = plates.DropTarget("Kit_Plate", at: (-3.9f + 2.6f * i, PlateY), accepts: keys, scale: 0.72f)
                .Landing((0, 0.2f), scale: PlatedSize).Bouncy().Sounding("SFX_Cooking_LV015_Plate");
            level.plateContainer.Add(plate);
        }

        InteractObject? Next() => level.step2Objs.Find(food => food.Container is null && food.Interactable);
        InteractContainer? Free() => level.plateContainer.Find(plate => !plate.IsDone);
        // Each hand takes up its pile and lays it on the plate: a bare hand would first be noticed resting on the plate.
        foreach (var food in level.step2Objs)
            foreach (var plate in level.plateContainer)
                stage.DragHint(food, plate).Carrying(food).LeavingIt().Prompting(() => Next() == food && Free() == plate,
                    Hesitation);
    }
}
