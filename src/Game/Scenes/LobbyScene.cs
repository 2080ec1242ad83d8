using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Maths;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using Brickfire.Game.Combat.MobileTouch;
using Brickfire.Game.Combat.Preview;
using Brickfire.Game.Combat.Skins;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Menus;
using Brickfire.Game.Persistence.SaveFiles;
using Brickfire.Game.Scenes.Lobby.Arsenal;
using Brickfire.Game.Scenes.Lobby;
using Brickfire.Game.Scenes.Rooms;
using Brickfire.Game.Services.Adverts;

namespace Brickfire.Game.Scenes;

/// <summary>
/// The lobby (build index 0): a floating grass island in a hazy sky with a few players' characters
/// waiting round a campfire, the game's name on top, and a camera that swings slowly round them.
/// </summary>
public static class LobbyScene
{
    private static readonly string[] Lineup = { "soldier", "red_team", "ninja", "blue_team", "robot" };

    public static void Build(Scene scene)
    {
        var palette = LobbyBlocks.Load();

        SceneFramework.Build();
        LobbyScreens.Clear();
        BuildSaveSystem();
        MatchServices.Game.Adverts = new MatchAdverts(AdsManager.Instance);
        BuildCamera();
        BuildSun();
        BuildSea();
        BuildBlocks("Island", palette, Vector3.Zero, MainIsland(palette));
        BuildBlocks("Far Island", palette, new Vector3(-19, -5, -30), Island(4.5f));
        BuildBlocks("Far Island", palette, new Vector3(21, -3, -26), Island(3.5f));
        BuildBlocks("Far Island", palette, new Vector3(4, -9, -55), Island(6.5f));
        BuildCampfire(palette, new Vector3(0, 0, 2.4f));
        var player = BuildCharacters();
        LobbyCaptions.Build();
        BuildTurnField(player);
        var menu = LobbyMenuBuilder.Build(skin => player.UpdateSkin(LobbyPreviewBuilder.SkinTexture(skin)), () => SceneManager.LoadScene(RoomBrowserScene.SceneName));
        // In the order of their buttons in the lobby's navigation.
        ArsenalMenuBuilder.Build(menu, player);
        LuckyBoxBuilder.Build(menu);
        RewardsBuilder.Build(menu);
        QuestsBuilder.Build(menu);
        OffersMenuBuilder.Build(menu);
        new SceneObject("LoadLanguage").AddComponent<LoadLanguage>();
    }

    // Kept across scenes; a later lobby's copy removes itself.
    private static void BuildSaveSystem()
    {
        var saves = new SceneObject("SaveSystem");
        saves.AddComponent<LoadSaveScript>();
        saves.AddComponent<SaveScript>();
    }

    private static void BuildCamera()
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = 45f;
        camera.FarClipPlane = 300f;
        camera.SkyColour = Color.FromBytes(66, 128, 214);
        camera.HorizonColour = Color.FromBytes(196, 222, 240);
        camera.FogStart = 30f;
        camera.FogEnd = 260f;
        var orbit = o.AddComponent<OrbitCamera>();
        orbit.centre = new Vector3(0, 1.0f, 0);
        orbit.radius = 8.5f;
        orbit.height = 1.9f;
        orbit.speed = 5f;
        orbit.sweep = 100f;
    }

    private static void BuildSun()
    {
        var o = new SceneObject("Sun");
        o.Transform.Rotation = QuaternionX.LookRotation(new Vector3(-0.45f, -1f, -0.35f));
        var sun = o.AddComponent<SunLight>();
        sun.Colour = Color.FromBytes(255, 240, 214);
        sun.Ambient = Color.FromBytes(118, 128, 150);
    }

    // A wide sheet of water far below gives the haze a ground to sit on. It is cut into tiles so the
    // fog, which is worked out at the corners, fades it smoothly towards the horizon.
    private static void BuildSea()
    {
        const float tile = 20f;
        const int across = 24;
        var model = new SceneObject("Sea").AddComponent<BoxModel>();
        for (var x = 0; x < across; x++)
        for (var z = 0; z < across; z++)
        {
            var centre = new Vector3((x - across / 2 + 0.5f) * tile, -12f, (z - across / 2 + 0.5f) * tile);
            model.Boxes.Add(new Box(centre, new Vector3(tile, 0f, tile), Color.FromBytes(58, 116, 170), null, BoxFaceMask.All & ~BoxFaceMask.Top));
        }
    }

    private static BlockPile Island(float radius)
    {
        var pile = new BlockPile();
        pile.AddIsland(radius);
        return pile;
    }

    // The lobby's own island: a tree, a stack of crates, a low sandbag wall and a block of each team's colour.
    private static BlockPile MainIsland(LobbyBlocks palette)
    {
        var pile = Island(7.5f);
        AddTree(pile, -5, -4);

        pile.Add("crate", 3, 0, -4);
        pile.Add("crate", 4, 0, -4);
        pile.Add("crate", 4, 0, -3);
        pile.Add("crate", 4, 1, -4);

        for (var x = -2; x <= 2; x++) pile.Add("sandbags", x, 0, -5);
        pile.Add("sandbags", -1, 1, -5);
        pile.Add("sandbags", 0, 1, -5);

        pile.Add("red_team", -6, 0, 1);
        pile.Add("blue_team", 6, 0, -1);
        pile.Add("hay", 6, 0, -2);
        pile.Add("hay", 6, 1, -2);
        if (palette.IsPlant("tall_grass")) AddPlants(pile);
        return pile;
    }

    // Tufts and flowers scattered over the grass, away from where the characters stand.
    private static void AddPlants(BlockPile pile)
    {
        var random = new Random(11);
        string[] kinds = { "tall_grass", "tall_grass", "tall_grass", "flower_red", "flower_yellow" };
        for (var placed = 0; placed < 26;)
        {
            int x = random.Next(-7, 7), z = random.Next(-7, 7);
            var standing = Math.Abs(x + 0.5f) < 4.5f && z >= -2 && z <= 3;
            if (standing || new Vector2(x + 0.5f, z + 0.5f).Length() > 6.8f || !pile.IsEmpty(x, 0, z)) continue;
            pile.Add(kinds[random.Next(kinds.Length)], x, 0, z);
            placed++;
        }
    }

    // Crossed logs in a ring of stones, with three flames that flicker out of step.
    private static void BuildCampfire(LobbyBlocks palette, Vector3 at)
    {
        var fire = new SceneObject("Campfire");
        fire.Transform.Position = at;
        var wood = fire.AddComponent<BoxModel>();
        wood.Boxes.Add(Box.Coloured(new Vector3(0, 0.08f, 0), new Vector3(0.9f, 0.16f, 0.16f), Color.FromBytes(92, 62, 36)));
        wood.Boxes.Add(Box.Coloured(new Vector3(0, 0.2f, 0), new Vector3(0.16f, 0.16f, 0.9f), Color.FromBytes(104, 72, 42)));
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            wood.Boxes.Add(Box.Coloured(new Vector3(MathF.Cos(a) * 0.55f, 0.07f, MathF.Sin(a) * 0.55f), new Vector3(0.2f, 0.14f, 0.2f),
                Color.FromBytes(120, 120, 126)));
        }
        // Wide and deep red at the embers, narrow and pale at the tip.
        Flame(fire, 0.12f, new Vector3(0.44f, 0.34f, 0.44f), Color.FromBytes(250, 90, 20), 0.2f, 0f);
        Flame(fire, 0.34f, new Vector3(0.3f, 0.32f, 0.3f), Color.FromBytes(255, 150, 34), 0.3f, 1.9f);
        Flame(fire, 0.56f, new Vector3(0.15f, 0.26f, 0.15f), Color.FromBytes(255, 226, 110), 0.4f, 3.7f);
    }

    // A flame grows from its base up, so its pivot sits at its base.
    private static void Flame(SceneObject fire, float baseHeight, Vector3 size, Color colour, float amount, float phase)
    {
        var flame = new SceneObject("Flame");
        flame.Transform.SetParent(fire.Transform, false);
        flame.Transform.LocalPosition = new Vector3(0, baseHeight, 0);
        var model = flame.AddComponent<BoxModel>();
        model.Unlit = true;
        model.Boxes.Add(Box.Coloured(new Vector3(0, size.Y * 0.5f, 0), size, colour));
        var flicker = flame.AddComponent<Flicker>();
        flicker.amount = amount;
        flicker.phase = phase;
    }

    // A trunk of four logs under two wide layers of leaves and a narrow crown.
    private static void AddTree(BlockPile pile, int x, int z)
    {
        for (var y = 0; y < 4; y++) pile.Add("log", x, y, z);
        for (var dx = -2; dx <= 2; dx++)
        for (var dz = -2; dz <= 2; dz++)
        for (var y = 3; y <= 4; y++)
            if (!(Math.Abs(dx) == 2 && Math.Abs(dz) == 2) && !(dx == 0 && dz == 0 && y == 3))
                pile.Add("leaves", x + dx, y, z + dz);
        for (var dx = -1; dx <= 1; dx++)
        for (var dz = -1; dz <= 1; dz++)
            pile.Add("leaves", x + dx, 5, z + dz);
    }

    private static void BuildBlocks(string name, LobbyBlocks palette, Vector3 position, BlockPile pile)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var model = o.AddComponent<BoxModel>();
        model.Texture = palette.Texture;
        model.Boxes.AddRange(pile.Boxes(palette));
    }

    // The one in the middle is the player's and wears the profile's skin; returns it (none without skins).
    // The player's own character, with his skin and equipment, stands in the middle of the line-up.
    private static LobbyCharacterEntity BuildCharacters()
    {
        var layout = SkinLayout.Load();
        var skins = Lineup.Where(layout.Skins.Contains).ToList();
        LobbyCharacterEntity? player = null;
        for (var i = 0; i < Math.Max(skins.Count, 1); i++)
        {
            var across = i - (skins.Count - 1) * 0.5f;
            var feet = new Vector3(across * 1.5f, 0, -MathF.Abs(across) * 0.45f);
            SceneObject character;
            if (i == skins.Count / 2)
            {
                player = LobbyPreviewBuilder.Build(MatchServices.Game.Loadout, feet, Quaternion.Identity);
                character = player.GameObject;
            }
            else character = BlockyCharacter.Build(layout, skins[i], feet, Quaternion.Identity);
            var idle = character.AddComponent<IdlePose>();
            idle.phase = i * 1.7f;
            idle.yawOffset = across * 9f;
        }
        return player!;
    }

    // Dragging across the middle of the screen turns the player's character.
    private static void BuildTurnField(LobbyCharacterEntity player)
    {
        var canvas = UiObjects.CreateCanvas("Lobby Turn Field", -1);
        var field = UiObjects.CreateChild(canvas, "TouchFieldInLobby");
        field.AnchorMin = new Vector2(0.28f, 0.15f);
        field.AnchorMax = new Vector2(0.72f, 0.75f);
        field.SizeDelta = Vector2.Zero;
        field.GameObject.AddComponent<Image>().Color = Color.Clear;
        field.GameObject.AddComponent<TouchFieldInLobby>().character = player.Transform;
    }
}
