using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Save.Records;

namespace LastBasement.Game.Core.Rules;

/// <summary>
/// Edits of the single formation record: survivor slots 0 to 4 and loadout slots 0 to 2, each with a main and a
/// sub loadout. None of these saves; callers save after their change.
/// </summary>
public static class FormationUtility
{
    private const int SurvivorSlots = 5;
    private const int LoadoutSlots = 3;

    private static UserFormationData Formation => UserFormation.Instance.formationData;

    public static int GetSurvivorIdAt(int position) => position switch
    {
        0 => Formation.position1,
        1 => Formation.position2,
        2 => Formation.position3,
        3 => Formation.position4,
        4 => Formation.position5,
        _ => -1,
    };

    /// <summary>The first slot holding the id; an id of -1 finds the first empty slot.</summary>
    public static int GetPositionInFormation(int survivorId)
    {
        for (var position = 0; position < SurvivorSlots; position++)
        {
            if (GetSurvivorIdAt(position) == survivorId)
            {
                return position;
            }
        }
        return -1;
    }

    public static int GetFirstEmptyPosition() => GetPositionInFormation(-1);

    public static void RemoveSurvivorAt(int position) => SetSurvivorAt(position, -1);

    /// <summary>Puts the survivor in the slot, taking it out of any other slot first; one survivor never holds two slots.</summary>
    public static void ReplaceSurvivorAt(int position, int survivorId)
    {
        if (position == -1)
        {
            return;
        }
        var current = GetPositionInFormation(survivorId);
        if (current != -1)
        {
            SetSurvivorAt(current, -1);
        }
        SetSurvivorAt(position, survivorId);
    }

    public static void SwapSurvivorAt(int position1, int position2)
    {
        var first = GetSurvivorIdAt(position1);
        ReplaceSurvivorAt(position1, GetSurvivorIdAt(position2));
        ReplaceSurvivorAt(position2, first);
    }

    /// <summary>Writes the loadout into the main or sub place of the slot, over what it held.</summary>
    public static void AddLoadoutToFormation(int loadoutId, int position, bool isMain) => SetLoadoutAt(position, isMain, loadoutId);

    /// <summary>Clears the main place (and, unless replacing, the sub place too) or only the sub place.</summary>
    public static void RemoveLoadoutFromFormation(int position, bool isMain, bool isReplace)
    {
        if (position is < 0 or >= LoadoutSlots)
        {
            Log.Info("The position in formation is already empty!");
            return;
        }
        SetLoadoutAt(position, isMain, -1);
        if (isMain && !isReplace)
        {
            SetLoadoutAt(position, false, -1);
        }
    }

    /// <summary>Moves the loadout of the second place into the first; a filled first place moves to the second.</summary>
    public static void SwapLoadoutInFormation(int position1, bool isMain1, int position2, bool isMain2)
    {
        Log.Info("position: {0}, isMain: {1}", position1, isMain1);
        Log.Info("position: {0}, isMain: {1}", position2, isMain2);
        if (position1 == position2 && isMain1 == isMain2)
        {
            return;
        }
        var first = GetLoadoutAt(position1, isMain1);
        var second = GetLoadoutAt(position2, isMain2);
        Log.Info("LoadoutId: {0}, position: {1}, isMain: {2}", first, position1, isMain1);
        Log.Info("LoadoutId: {0}, position: {1}, isMain: {2}", second, position2, isMain2);
        if (second == -1)
        {
            return;
        }
        RemoveLoadoutFromFormation(position1, isMain1, true);
        RemoveLoadoutFromFormation(position2, isMain2, true);
        AddLoadoutToFormation(second, position1, isMain1);
        if (first != -1)
        {
            AddLoadoutToFormation(first, position2, isMain2);
        }
    }

    /// <summary>The loadout's place, mains searched before subs; (-1, false) when it is not in the formation.</summary>
    public static (int position, bool isMain) IsLoadoutInFormation(int loadoutId)
    {
        foreach (var isMain in new[] { true, false })
        {
            for (var position = 0; position < LoadoutSlots; position++)
            {
                if (GetLoadoutAt(position, isMain) == loadoutId)
                {
                    return (position, isMain);
                }
            }
        }
        return (-1, false);
    }

    /// <summary>Writes pair i into slot i; pairs beyond the third are ignored, slots beyond the list keep theirs.</summary>
    public static void UpdateLoadoutFormation(IReadOnlyList<(int main, int sub)> pairs)
    {
        for (var position = 0; position < Math.Min(pairs.Count, LoadoutSlots); position++)
        {
            SetLoadoutAt(position, true, pairs[position].main);
            SetLoadoutAt(position, false, pairs[position].sub);
        }
    }

    private static void SetSurvivorAt(int position, int survivorId)
    {
        var formation = Formation;
        switch (position)
        {
            case 0: formation.position1 = survivorId; break;
            case 1: formation.position2 = survivorId; break;
            case 2: formation.position3 = survivorId; break;
            case 3: formation.position4 = survivorId; break;
            case 4: formation.position5 = survivorId; break;
        }
    }

    private static int GetLoadoutAt(int position, bool isMain) => (position, isMain) switch
    {
        (0, true) => Formation.loadoutMain1,
        (1, true) => Formation.loadoutMain2,
        (2, true) => Formation.loadoutMain3,
        (0, false) => Formation.loadoutSub1,
        (1, false) => Formation.loadoutSub2,
        (2, false) => Formation.loadoutSub3,
        _ => -1,
    };

    private static void SetLoadoutAt(int position, bool isMain, int loadoutId)
    {
        var formation = Formation;
        switch (position, isMain)
        {
            case (0, true): formation.loadoutMain1 = loadoutId; break;
            case (1, true): formation.loadoutMain2 = loadoutId; break;
            case (2, true): formation.loadoutMain3 = loadoutId; break;
            case (0, false): formation.loadoutSub1 = loadoutId; break;
            case (1, false): formation.loadoutSub2 = loadoutId; break;
            case (2, false): formation.loadoutSub3 = loadoutId; break;
        }
    }
}
