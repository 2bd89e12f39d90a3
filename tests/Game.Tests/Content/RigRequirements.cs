/*
 * Holds the expected animations and events per unit kind as lists of RigNeed. An id is first
 * mapped to a kind name, then ForSurvivor or ForEnemy spreads shared groups such as Statuses,
 * OnFoot and Swing into one list and appends what that kind adds. Spreading appends and does not
 * replace, so a list can name the same animation twice. Names are plain strings compared as
 * written.
 */
namespace LastBasement.Game.Tests.Content;

/// <summary>
/// What each unit kind's code plays and waits on (animation, event and skin names as the battle constants spell them),
/// and which kind each shipped survivor and enemy is.
/// </summary>
internal static class RigRequirements
{
    public static readonly string[] Anchors = ["head", "blood", "bar"];

    /// <summary>
    /// Two ids may share a kind: 2 and 5 are both "Melee". Each value here needs an arm in
    /// ForSurvivor, which throws on a name it does not know.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string> SurvivorKinds = new Dictionary<int, string>
    {
        [0] = "Scott", [1] = "HughSanders", [2] = "Melee", [3] = "Revolver", [4] = "ShotGun", [5] = "Melee", [6] = "March", [7] = "Range",
    };

    /// <summary>
    /// An id missing from this map counts as an ordinary zombie in ForEnemy, so a new special enemy
    /// must be added here as well as given an arm there.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string> SpecialEnemyKinds = new Dictionary<int, string>
    {
        [20000] = "Famish", [20001] = "Witch", [20002] = "Boomer", [20003] = "Devourer", [20004] = "Parasite",
    };

    /// <summary>
    /// Must stay above SurvivorShared and Zombie: static fields initialise in textual order, and
    /// spreading a field that is still null would throw when the type is first used. The space in
    /// the two stun names is part of the string.
    /// </summary>
    private static readonly RigNeed[] Statuses =
    [
        new("stun _active", RigPlay.Loop), new("stun _recover", RigPlay.Waited), new("paralyze", RigPlay.Loop), new("knockback", RigPlay.Once),
        new("knockdown_1", RigPlay.Waited), new("knockdown_2", RigPlay.Loop), new("get_up", RigPlay.Waited),
    ];

    /// <summary>
    /// The survivors' "dead_2" is waited on and carries a "dead" event, while the zombies' "dead_2"
    /// is played once without one, so the two entries can't be moved into Statuses.
    /// </summary>
    private static readonly RigNeed[] SurvivorShared =
    [
        .. Statuses,
        new("parasite_attack", RigPlay.Waited, "attack"),
        new("dead", RigPlay.Once), new("dead_2", RigPlay.Waited, "dead"), new("dead_2_knockdown", RigPlay.Waited, "dead"),
        new("idle_lobby", RigPlay.Loop),
    ];

    private static readonly RigNeed[] OnFoot = [new("idle", RigPlay.Loop), new("walk", RigPlay.Loop)];

    private static readonly RigNeed[] Gun =
    [
        .. OnFoot,
        new("attack_1", RigPlay.Waited), new("attack_2", RigPlay.Waited, "attack"), new("attack_3", RigPlay.Waited), new("reload", RigPlay.Waited),
    ];

    // A swing that fires the other blow's event deals no damage.
    private static readonly RigNeed[] Swing =
    [
        new("attack", RigPlay.Waited, "attack") { Without = ["crit"] },
        new("critical_attack", RigPlay.Waited, "crit") { Without = ["attack"] },
    ];

    private static readonly RigNeed[] Zombie =
    [
        .. Statuses,
        new("idle", RigPlay.Loop), new("idle2", RigPlay.Loop), new("eat", RigPlay.Waited), new("eat_stand", RigPlay.Waited), new("walk", RigPlay.Loop),
        new("attack", RigPlay.Waited, "attack"), new("revival", RigPlay.Waited), new("dead_1", RigPlay.Once), new("dead_2", RigPlay.Once),
    ];

    public static IReadOnlyList<RigNeed> ForSurvivor(string kind) => kind switch
    {
        "Range" => [.. SurvivorShared, .. Gun],
        "Revolver" or "ShotGun" => [.. SurvivorShared, .. Gun, new("idle2", RigPlay.Loop)],
        "Melee" => [.. SurvivorShared, .. OnFoot, .. Swing],
        "HughSanders" => [.. SurvivorShared, .. OnFoot, .. Swing, new("skill", RigPlay.Waited, "skill")],
        "Scott" => [.. SurvivorShared, .. OnFoot, .. Swing, new("skill", RigPlay.Waited, "skill_1", "skill_2")],
        "March" =>
        [
            .. SurvivorShared, .. OnFoot, .. Swing,
            new("xe_run", RigPlay.Loop), new("xe_start", RigPlay.Waited), new("gun_idle", RigPlay.Loop), new("gun_walk", RigPlay.Loop),
            new("gun_attack", RigPlay.Waited, "attack"), new("gun_attack_to_idle", RigPlay.Waited),
        ],
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "unknown survivor kind"),
    };

    /// <summary>
    /// GetValueOrDefault yields null for an unmapped id, which selects the plain Zombie list: 20001
    /// becomes "Witch" and adds "run", while 7 gets Zombie alone. For 20003 the list holds "attack"
    /// twice, once with "attack" and once with "attack" and "attack_2", so both entries have to be
    /// met. A mapped kind without an arm throws.
    /// </summary>
    public static IReadOnlyList<RigNeed> ForEnemy(int enemyId) => SpecialEnemyKinds.GetValueOrDefault(enemyId) switch
    {
        null => Zombie,
        "Famish" => [.. Zombie, new("attack_1_1", RigPlay.Waited), new("attack_1_2", RigPlay.EventLoop, "attack", "done"), new("attack_1_3", RigPlay.Waited)],
        "Witch" => [.. Zombie, new("run", RigPlay.Loop)],
        // The Boomer bursts at its death animation's "attack".
        "Boomer" => [.. Zombie, new("dead", RigPlay.Once, "attack")],
        "Devourer" => [.. Zombie, new("attack", RigPlay.Waited, "attack", "attack_2"), new("dead", RigPlay.Once)],
        "Parasite" => [.. Zombie, new("attack_1", RigPlay.Waited), new("attack_2", RigPlay.Waited)],
        var kind => throw new ArgumentOutOfRangeException(nameof(enemyId), kind, "unknown enemy kind"),
    };

    /// <summary>The player's base; the zombies' base is drawn with sprites and has no rig.</summary>
    public static readonly RigNeed[] PlayerBasement =
        [new("idle", RigPlay.Loop), new("run", RigPlay.Loop), new("hit_1", RigPlay.Once), new("hit_2", RigPlay.Once)];
}
