namespace LastBasement.Tools.ContentGen;

/// <summary>
/// The id scheme of the campaign.
/// Items 0-4 are the currencies (gold, crystal, fuel, experience, loadout experience). An item of the
/// survivor type is the survivor with the same id, so a survivor that can be granted as an item needs an
/// id no other item uses: survivors 0-4 are earned by playing (0 is owned from the start, 1-4 join on
/// stage clears) and never appear as items; survivors 5-7 are the ones granted by the shop, the
/// new-commander gift and packs, and items 5-7 are those survivors. Materials start at 100.
/// Enemies: 0, 3 and 6 are the common zombies that the school bus releases on Normal, Hard and Nightmare;
/// the special enemies carry their skill ids (20000-20004) as enemy ids; the zombie form of survivor s is
/// enemy 100 + s.
/// </summary>
internal static class Ids
{
    public const int Gold = 0;
    public const int Crystal = 1;
    public const int Fuel = 2;
    public const int Experience = 3;
    public const int LoadoutExperience = 4;

    public const int RankMedal = 100;
    public const int RankInsignia = 101;
    public const int Blueprint = 102;

    public const int Shaun = 0;
    public const int Hugh = 1;
    public const int Draco = 2;
    public const int Stella = 3;
    public const int Caroline = 4;
    public const int Casey = 5;
    public const int March = 6;
    public const int Adira = 7;

    public const int Walker = 0;
    public const int Runner = 1;
    public const int Brute = 2;
    public const int Rotter = 3;
    public const int Ghoul = 6;
    public const int Famish = 20000;
    public const int Witch = 20001;
    public const int Boomer = 20002;
    public const int Devourer = 20003;
    public const int Parasite = 20004;

    public const int InfectedBase = 100;

    public const int ChapterId = 1;
    public const int StageCount = 15;
    public const int Difficulties = 3;

    public const int PlayerBasement = 1;
    public const int EnemyBasement = 2;

    public const int SurvivorPass = 1;

    public static int InfectedOf(int survivorId) => InfectedBase + survivorId;
}
