namespace LastBasement.Game.Tests.Content;

/// <summary>
/// Every loaded table with its fields in file order, typed as the row types declare them
/// (i int, f float, b bool, s string). Spellings are the interface's own, typos included.
/// </summary>
internal static class TableSchema
{
    private const string Resistances =
        "meleeResistance:f rangedResistance:f explosionResistance:f fireResistance:f poisonResistance:f " +
        "knockbackResistance:f stunResistance:f infectResistance:f paralyzeResistance:f";

    private const string Modifier =
        "id:i skillId:i level:i modifierId:s modifierType:i damageType:i target:i dataType:i operation:i " +
        "statModified:i statUse:i statTarget:i value:f maxValue:f duration:f tick:f chance:f stackable:b maxStack:i renewable:b";

    private const string LoadoutValues =
        "param_1:f increment_1:f dataType_1:i param_2:f increment_2:f dataType_2:i param_3:f increment_3:f dataType_3:i";

    private const string Reward = "id:i rewardId:i rewardType:i itemId:i rewardAmount:i";

    private static readonly (string Table, string Fields)[] Definitions =
    [
        ("Basement", "id:i type:i hp:i levelIncrease:f " + Resistances + " modelId:i"),
        ("BattleStage", "id:i stageId:i difficulty:i playerBasementId:i playerBasementLevel:i enemyBasementId:i enemyBasementLevel:i spawnerId:i"),
        ("BonusStatus", "id:i target:s amount:i"),
        ("Enemy", "enemyId:i kind:i modelId:i passiveSkillId:i name:s shortDescription:s longDescription:s speech:s"),
        ("EnemyStat", "enemyId:i level:i hp:f meleeDamage:f rangedDamage:f attackRange:i gunMagazine:i explosionDamage:f " +
            "explosionRange:f burnDamage:f poisonDamage:f criticalChance:f accuarcy:f dodge:f meleePenetration:f " +
            "rangedPenetration:f moveSpeed:i delayMoveTime:f moveTime:f attackSpeed:f delayOnAttack:f " + Resistances + " insanityDrop:i"),
        ("EvolveCost", "id:i survivorId:i stage:i supply:i itemId:i amount:i"),
        ("EvolveStat", "id:i survivorId:i stage:i hp:f primaryDamage:f secondaryDamage:f"),
        ("Group", "id:i groupId:i name:s stage:i minAmount:i param1:f param2:f param3:f description:s modelId:i"),
        ("Item", "id:i name:s description:s type:i modelId:i multipliable:b"),
        ("ItemReward", "id:i rewardId:i itemId:i amount:i"),
        ("Loadout", "loadoutId:i type:i mechanicId:i resultId:i upgradeId:i name:s mechanicDescription:s resultDescription:s modelId:i"),
        ("LoadoutAscend", "id:i loadoutId:i stage:i levelLimit:i gold:i item_1:i amount_1:i item_2:i amount_2:i"),
        ("LoadoutMechanic", "mechanicId:i " + LoadoutValues + " prepareTime:f cost:i"),
        ("LoadoutResult", "resultId:i " + LoadoutValues),
        ("LoadoutUpgrade", "id:i upgradeId:i level:i gold:i experience:i"),
        ("Shop", "id:i categoryId:i categoryName:s subcategoryId:i subcategoryName:s productKind:i"),
        ("ShopProduct", "id:i categoryId:i subcategoryId:i productType:i productName:s rarity:i itemId:i packId:i itemAmount:i " +
            "bonusAmount:i paymentType:i requiredItemId:i cost:f valuePercentage:i limitBuy:i resetType:i resetTime:i firstPurchase:b modelId:i"),
        ("Package", "packageId:i name:s description:s itemId:i amount:i"),
        ("QuestStage", "id:i stageId:i chapterId:i difficulty:i name:s title:s description:s target:s cost:i " +
            "item_1:i amount_1:i firstGet_1:b item_2:i amount_2:i firstGet_2:b item_3:i amount_3:i firstGet_3:b " +
            "item_4:i amount_4:i firstGet_4:b item_5:i amount_5:i firstGet_5:b"),
        ("FeatureIntro", "id:i stageId:i difficulty:i title:s description:s modelId:i"),
        ("Role", "roleId:i name:s description:s require:i modelId:i"),
        ("SkillUnit", Modifier),
        ("SkillRank", Modifier),
        ("EnemySkillUnit", Modifier),
        ("SkillName", "id:i name:s description:s modelId:i"),
        ("Survivor", "survivorId:i rarity:i group1:i group2:i role:i upgradeId:i passiveSkillId:i rankSkillId:i name:s " +
            "shortDescription:s longDescription:s speech:s modelId:i infectedZombieId:i"),
        ("SurvivorUnlock", "survivorId:i unlockType:i param_1:f param_2:f initialLevel:i"),
        ("SurvivorStat", "survivorId:i level:i hp:f attackType1:i attackType2:i meleeDamage:f rangedDamage:f gunMagazine:i " +
            "attackRange:f explosionDamage:f explosionRange:f burnDamage:f poisonDamage:f criticalChance:f accuarcy:f dodge:f " +
            "meleePenetration:i rangedPenetration:f moveSpeed:i attackSpeed:f delayOnAttack:f meleeResistance:f rangedResistance:f " +
            "explosionResistance:f fireResistance:f poisonResistence:f knockbackResistance:f stunResistance:f infectResistance:f " +
            "paralyzeResistance:f prepareTime:f cost:i insanityDrop:i"),
        ("SurvivorUpgrade", "id:i upgradeId:i level:i supply:i experience:i"),
        ("SurvivorRankUp", "id:i survivorId:i rank:i levelLimit:i gold:i item_1:i amount_1:i item_2:i amount_2:i"),
        ("Spawner", "spawnerId:i enemyId:i level:i time:f isClear:b numberCount:i fixedPosition:i prespawnPose:i"),
        ("Tutorial", "id:i tutorialId:i localizeKey:s"),
        ("FinalSpawner", "spawnerId:i enemyId:i level:i time:f isClear:b numberCount:i fixedPosition:i"),
        ("Subscription", "subId:i name:s description:s itemId:i instantAmount:i dailyAmount:i duration:i percentage:i"),
        ("Ads", "id:i groupId:i name:s description:s adsRewardId:i watchTime:i limit:i resetType:i resetTime:i modelId:i"),
        ("AdsReward", "adsRewardId:i rewardType:i itemId:i rewardParam:f"),
        ("NewCommander", Reward + " day:i modelId:i"),
        ("DailySupport", Reward + " stage:i modelId:i"),
    ];

    /// <summary>Table name → field name → type, in load-catalogue order.</summary>
    public static IReadOnlyDictionary<string, IReadOnlyDictionary<string, FieldType>> Tables { get; } =
        Definitions.ToDictionary(d => d.Table, d => Parse(d.Fields), StringComparer.Ordinal);

    private static IReadOnlyDictionary<string, FieldType> Parse(string fields) =>
        fields.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(f => f.Split(':'))
            .ToDictionary(p => p[0], p => p[1] switch
            {
                "i" => FieldType.Int,
                "f" => FieldType.Float,
                "b" => FieldType.Bool,
                _ => FieldType.Text,
            }, StringComparer.Ordinal);
}
