using LastBasement.Engine;
using LastBasement.Engine.Animation.Components;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Raster;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Core.Art;

/// <summary>
/// Registers every icon and portrait key of the loaded tables as a <see cref="Sprite"/> that is baked on its first
/// load and kept: survivor portraits (s, m, l), enemy portraits (s, l), group, role, skill, loadout, item, product and
/// feature icons, difficulty badges and stage detail backdrops. Portraits draw the units' own rigs, so a survivor
/// looks the same on its card, in the list and on the field.
/// </summary>
public static class IconFactory
{
    private const int SkillsPerSurvivor = 1000;
    private const int ItemTypeSurvivor = 2;

    /// <summary>
    /// Registers the keys of every id in the loaded tables (run it once the tables are loaded) and returns them in
    /// registration order. The tables are read here; nothing is drawn until a key is loaded, and then only on the
    /// thread that loads it (the registry is not shared across threads).
    /// </summary>
    public static IReadOnlyList<string> RegisterAll(AssetRegistry assets)
    {
        var keys = new List<string>();
        var canvases = new Dictionary<(int, int), RasterCanvas>();
        var portraits = new PortraitPainter(new FigurePainter(assets));

        void Add(string key, (int Width, int Height) size, Action<Pen> paint)
        {
            keys.Add(key);
            assets.Register(key, () => Bake(canvases, key, size, paint));
        }

        foreach (var survivor in SurvivorMaster.Instance.Rows.DistinctBy(r => r.modelId))
        {
            var (model, rarity) = (survivor.modelId, survivor.rarity);
            Add(Constant.Textures.GetUnitModel(model, IconSize.Small), IconSizes.PortraitSmall, pen => portraits.Survivor(pen.Canvas, model, rarity, Framing.Head));
            Add(Constant.Textures.GetUnitModel(model, IconSize.Medium), IconSizes.PortraitMedium, pen => portraits.Survivor(pen.Canvas, model, rarity, Framing.Bust));
            Add(Constant.Textures.GetUnitModel(model, IconSize.Large), IconSizes.PortraitLarge, pen => portraits.Survivor(pen.Canvas, model, rarity, Framing.Full));
        }
        foreach (var enemy in EnemyMaster.Instance.Rows.DistinctBy(r => r.modelId))
        {
            var (model, kind) = (enemy.modelId, enemy.kind);
            Add(Constant.Textures.GetEnemyModel(model, IconSize.Small), IconSizes.EnemySmall, pen => portraits.Enemy(pen.Canvas, model, kind, Framing.Head));
            Add(Constant.Textures.GetEnemyModel(model, IconSize.Large), IconSizes.EnemyLarge, pen => portraits.Enemy(pen.Canvas, model, kind, Framing.Full));
        }
        foreach (var model in GroupMaster.Instance.Rows.Select(r => r.modelId).Distinct())
        {
            Add(Constant.Textures.GetGroupModel(model, true), IconSizes.Group, pen => EmblemIcons.Group(pen, model, active: true));
            Add(Constant.Textures.GetGroupModel(model, false), IconSizes.Group, pen => EmblemIcons.Group(pen, model, active: false));
        }
        foreach (var model in RoleMaster.Instance.Rows.Select(r => r.modelId).Distinct())
        {
            Add(Constant.Textures.GetRoleModel(model), IconSizes.Role, pen => EmblemIcons.Role(pen, model));
        }
        foreach (var skill in SkillNameMaster.Instance.Rows.DistinctBy(r => r.modelId))
        {
            var owner = SurvivorMaster.Instance.Rows.FirstOrDefault(s => s.passiveSkillId == skill.id || s.rankSkillId == skill.id);
            var rank = owner is not null && owner.rankSkillId == skill.id;
            var ownerModel = owner?.modelId ?? -1;
            Add(Constant.Textures.GetSkillModel(skill.modelId), IconSizes.Skill, pen =>
            {
                var (jacket, skin) = LookOf(assets, ownerModel);
                SkillIcons.Paint(pen, jacket, skin, skill.modelId % SkillsPerSurvivor, rank);
            });
        }
        foreach (var model in LoadoutMaster.Instance.Rows.Select(r => r.modelId).Distinct())
        {
            Add(Constant.Textures.GetLoadoutModel(model), IconSizes.Loadout, pen => LoadoutIcons.Paint(pen, model));
        }
        foreach (var id in ItemMaster.Instance.Rows.SelectMany(r => new[] { r.id, r.modelId }).Distinct())
        {
            var item = ItemMaster.Instance.Rows.FirstOrDefault(r => r.modelId == id) ?? ItemMaster.Instance.Rows.First(r => r.id == id);
            var survivorModel = SurvivorModelOfItem(item.id, item.type);
            var survivorRarity = RarityOf(survivorModel);
            Add(Constant.Textures.GetItemModel(id), IconSizes.Item, pen =>
            {
                if (survivorModel >= 0)
                {
                    portraits.Survivor(pen.Canvas, survivorModel, survivorRarity, Framing.Head);
                }
                else
                {
                    ItemIcons.Paint(pen, pen.Centre, 100f, id);
                }
            });
        }
        foreach (var product in ShopProductMaster.Instance.Rows.DistinctBy(r => r.modelId))
        {
            var item = ItemMaster.Instance.Rows.FirstOrDefault(r => r.id == product.itemId);
            var survivorModel = item is null ? -1 : SurvivorModelOfItem(item.id, item.type);
            var itemModel = item?.modelId ?? product.itemId;
            Add(Constant.Textures.GetProductModel(product.modelId), IconSizes.Product, pen =>
                ProductIcons.Paint(pen, portraits, product.productType, product.rarity, itemModel, product.itemAmount, survivorModel));
        }
        foreach (var model in FeatureIntroMaster.Instance.Rows.Select(r => r.modelId).Distinct())
        {
            Add(Constant.Textures.GetFeatureModel(model), IconSizes.Feature, pen => FeatureIcons.Paint(pen, portraits, model));
        }
        for (var difficulty = 1; difficulty <= 3; difficulty++)
        {
            var level = difficulty;
            Add(Constant.Textures.GetStageDifficultyTexture(level), IconSizes.Difficulty, pen => StageArt.Difficulty(pen, level));
        }
        var stages = QuestStageMaster.Instance.Rows.Select(r => r.stageId).Concat(BattleStageMaster.Instance.Rows.Select(r => r.stageId));
        foreach (var stage in stages.Distinct().Order())
        {
            Add(Constant.Textures.GetStageDetailBGModel(stage), IconSizes.StageDetail, pen => StageArt.StageDetail(pen, stage));
        }
        return keys;
    }

    /// <summary>Draws one icon on the shared canvas of its size (icons bake one at a time) and hands its pixels to a new texture.</summary>
    private static Sprite Bake(Dictionary<(int, int), RasterCanvas> canvases, string key, (int Width, int Height) size, Action<Pen> paint)
    {
        if (!canvases.TryGetValue(size, out var canvas))
        {
            canvas = new RasterCanvas(size.Width, size.Height);
            canvases.Add(size, canvas);
        }
        canvas.Clear(Color.Transparent);
        paint(new Pen(canvas));
        return new Sprite(key, canvas.ToTexture(key));
    }

    /// <summary>A survivor item stands for the survivor of the same id.</summary>
    private static int SurvivorModelOfItem(int itemId, int itemType) =>
        itemType == ItemTypeSurvivor ? SurvivorMaster.Instance.Rows.FirstOrDefault(s => s.survivorId == itemId)?.modelId ?? -1 : -1;

    private static int RarityOf(int modelId) => SurvivorMaster.Instance.Rows.FirstOrDefault(s => s.modelId == modelId)?.rarity ?? 0;

    /// <summary>The survivor's jacket and skin colours, read off its rig so skill tiles match the figure.</summary>
    private static (Color Jacket, Color Skin) LookOf(AssetRegistry assets, int modelId)
    {
        var key = Constant.Textures.GetUnitSkeleton(modelId);
        if (modelId < 0 || !SkeletonAssets.TryRegister(assets, key))
        {
            return (ArtPalette.Steel, ArtPalette.Paper);
        }
        var rig = SkeletonAssets.Load(assets, key);
        return (ColourOf(rig.FindAttachment("torso")?.Fill, ArtPalette.Steel), ColourOf(rig.FindAttachment("head")?.Fill, ArtPalette.Paper));
    }

    private static Color ColourOf(System.Numerics.Vector4? rgba, Color fallback) =>
        rgba is { } c ? Color.FromFloats(c.X, c.Y, c.Z, c.W) : fallback;
}
