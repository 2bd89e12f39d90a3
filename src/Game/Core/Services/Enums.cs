/*
 * Groups small enumerations as nested types of one partial static class, which other files extend
 * with their own, so a nested name must be unique across them all. It has no logic, only fixed
 * numbers. Since table rows and save records share these types, a member's number matters as much
 * as its name: append new values rather than renumber. An unset field holds zero, which means a
 * real choice in some enums and Undefined or Invalid in others.
 */
namespace LastBasement.Game.Core.Services;

/// <summary>The small enumerations shared by table rows, save records, rules and screens.</summary>
public static partial class Enums
{
    public enum StageDifficulty
    {
        Undefined = 0,
        Normal = 1,
        Hard = 2,
        Nightmare = 3,
    }

    public enum ItemType
    {
        /// <summary>
        /// Numbers run 0, 1, 2, 4; no member has 3, so don't loop over them as a dense range.
        /// </summary>
        Resource = 0,
        Ticket = 1,
        Survivor = 2,
        UnitUpgrade = 4,
    }

    /// <summary>The attack kind of survivor stats.</summary>
    public enum DamageType
    {
        /// <summary>
        /// Sits at -1 because zero is Melee; a field left unset therefore reads as Melee, not
        /// Undefined.
        /// </summary>
        Undefined = -1,
        Melee = 0,
        Ranged = 1,
        Explosion = 2,
    }

    public enum DataType
    {
        Raw = 0,
        Percent = 1,
    }

    public enum EnemyKind
    {
        Normal = 0,
        Elite = 1,
        Boss = 2,
    }

    /// <summary>
    /// Has no undefined member, so unset reads as Elite. Don't cast to ShopProductRarity: Epic is 1
    /// here but 2 there.
    /// </summary>
    public enum SurvivorRarity
    {
        Elite = 0,
        Epic = 1,
        Legendary = 2,
    }

    public enum SurvivorUnlockType
    {
        Undefined = 0,
        Exploration = 1,
        Resource = 2,
        Special = 3,
    }

    public enum ShopProductKind
    {
        Small = 0,
        Large = 1,
        Pass = 2,
        Survivor = 3,
    }

    public enum ShopProductRarity
    {
        Invalid = 0,
        Rare = 1,
        Epic = 2,
        Unique = 3,
    }

    public enum ShopPaymentType
    {
        FREE = 0,
        Item = 1,
        Money = 2,
        ADS = 3,
    }

    public enum AdsRewardType
    {
        Special = 0,
        Item = 1,
    }

    public enum BonusTarget
    {
        ChatCommunity = 0,
        SocialPageCommunity = 1,
        GroupCommunity = 2,
    }

    /// <summary>The rewarded-ad offers, by their ads-table id.</summary>
    public enum Ads
    {
        X2Reward = 0,
        ReviveBasement = 2,
        PrebattleEnergy = 3,
        IngameEnergy = 5,
        UnlockUnit = 6,
        LevelUpResources_1 = 1000,
        LevelUpResources_2 = 1001,
        DailyAdsReward_1 = 4000,
        DailyAdsReward_2 = 4001,
        DailyAdsReward_3 = 4002,
        DailyAdsReward_4 = 4003,
        DailyAdsReward_5 = 4004,
    }

    /// <summary>
    /// Values match the thousands of the grouped Ads ids: 4003 / 1000 = 4, DailyAdsReward. Ids
    /// below 1000 give 0, which is no group.
    /// </summary>
    public enum AdsGroup
    {
        LevelUpResources = 1,
        DailyAdsReward = 4,
    }

    public enum SurvivorSortType
    {
        Default = 0,
        Stat = 1,
        Group = 2,
        Role = 3,
    }

    public enum SurivorStatSort
    {
        Level = 0,
        Rarity = 1,
        Health = 2,
        MeleeDamage = 3,
        RangedDamage = 4,
    }

    public enum Tutorial
    {
        LobbyIntro = 0,
        SecondStageSelect = 1,
        FirstStageStart = 2,
        FirstEnergyCounter = 3,
        FirstUnitSpawn = 4,
        FirstEnemyRespawn = 5,
        FirstVictory = 6,
        FirstRangedUnitSpawn = 7,
        UpgradeUnit = 8,
        SelectLoadout = 9,
        HardModeUnlocked = 10,
        FirstLoadoutUse = 11,
        ThirdStageSelect = 12,
        SecondVictory = 13,
        ReturnLobby = 14,
        BusSave = 15,
    }
}
