/*
 * Builds the complete key-to-text map for one language, which ContentWriter saves as that
 * language's file. Build passes a single add callback through the helper methods and two sibling
 * catalogs; each call brings a key with both its English and its Spanish text, and the callback
 * keeps one of them. Helpers therefore never need to know the language, and both files end up with
 * the same keys. A key may be added only once, while the order of the calls does not matter
 * because the map is sorted.
 */
using LastBasement.Tools.ContentGen.Economy;
using LastBasement.Tools.ContentGen.Campaign;
using LastBasement.Tools.ContentGen.Loadouts;
using LastBasement.Tools.ContentGen.Units;

namespace LastBasement.Tools.ContentGen.Texts;

/// <summary>Every player-facing text, in English and Spanish, keyed as the tables and screens ask for them.</summary>
internal static class TextCatalog
{
    /// <summary>
    /// Each name is both the file name that ContentWriter uses and the value that Build compares.
    /// Adding a third name here is not enough: Build would fill its file with the English texts,
    /// since it only tells Spanish from the rest.
    /// </summary>
    public static readonly IReadOnlyList<string> Languages = ["English", "Spanish"];

    /// <summary>
    /// The position is the stage number counted from 0, so moving an entry renames stages.
    /// AddStages loops over this array and not over Ids.StageCount; both are 15 and have to be
    /// changed together.
    /// </summary>
    private static readonly (string En, string Es)[] StageNames =
    [
        ("The Garage", "El garaje"), ("Main Street", "Calle Mayor"), ("The Pharmacy", "La farmacia"),
        ("School Yard", "El patio del colegio"), ("Bus Depot", "La cochera"), ("Old Market", "El mercado viejo"),
        ("Flooded Subway", "El metro inundado"), ("Police Station", "La comisaría"), ("The Hospital", "El hospital"),
        ("Rail Bridge", "El puente del tren"), ("The Stadium", "El estadio"), ("Power Plant", "La central eléctrica"),
        ("Harbour Docks", "Los muelles"), ("Army Checkpoint", "El control militar"), ("The Last Road", "El último camino"),
    ];

    /// <summary>
    /// Runs once per language and starts from an empty map each time. Ordinal sorting makes the
    /// file order independent of the machine's culture and of the calls below; it compares
    /// character by character, so stage_name_10 comes before stage_name_2.
    /// </summary>
    public static SortedDictionary<string, string> Build(string language)
    {
        // An exact, case-sensitive match; any other value yields English without an error.
        var es = language == "Spanish";
        var texts = new SortedDictionary<string, string>(StringComparer.Ordinal);
        // Captures the chosen language and the map, so passing it on is all a helper needs. For
        // the key day it stores "Day {0}" or "Día {0}". It uses the dictionary's Add and not the
        // indexer, so a key used twice stops the generation with an exception and does not
        // silently replace the first text.
        void Add(string key, string en, string spanish) => texts.Add(key, es ? spanish : en);

        AddBattleSpeech(Add);
        AddStats(Add);
        AddScreens(Add);
        AddSurvivors(Add);
        AddEnemies(Add);
        AddSkills(Add);
        AddCollection(Add);
        AddLoadouts(Add);
        AddStages(Add);
        AddFeaturesAndTutorials(Add);
        // These two write into the same map through the same callback, so their keys must differ
        // from the ones added in this class.
        TextCatalogCollection.AddTo(Add);
        TextCatalogCampaign.Add(Add);
        // Ids come from ShopTables, whose Package rows hold the same keys. The product names in
        // the shop table are separate literals, so renaming a pack means editing both places.
        Add(Keys.PackageName(ShopTables.StarterPackId), "Starter Pack", "Pack de inicio");
        Add(Keys.PackageDescription(ShopTables.StarterPackId), "Casey joins your crew, with supplies to get going.", "Casey se une a tu grupo, con provisiones para empezar.");
        Add(Keys.PackageName(ShopTables.WeeklyPackId), "Weekly Supplies", "Provisiones semanales");
        Add(Keys.PackageName(ShopTables.SupplyDropPackId), "Supply Drop", "Lanzamiento de suministros");
        Add(Keys.PackageDescription(ShopTables.SupplyDropPackId), "A crate from the sky: gold, experience, crystals and insignias.", "Una caja caída del cielo: oro, experiencia, cristales e insignias.");
        Add(Keys.PackageDescription(ShopTables.WeeklyPackId), "Gold, experience and insignias, once a week.", "Oro, experiencia e insignias, una vez por semana.");
        return texts;
    }

    /// <summary>
    /// Speech lines are numbered from 1 within each group: three for a unit, three for a unit on
    /// the field. The keys are plain literals rather than calls to Keys, so the compiler does not
    /// link them to whatever reads them.
    /// </summary>
    private static void AddBattleSpeech(Action<string, string, string> add)
    {
        add("battle_dialog_unit_1", "Send me in!", "¡Mándame a mí!");
        add("battle_dialog_unit_2", "I'm ready.", "Estoy listo.");
        add("battle_dialog_unit_3", "Let's clear them out!", "¡Vamos a limpiar esto!");
        add("battle_dialog_unit_on_field_1", "Hold the line!", "¡Aguantad la posición!");
        add("battle_dialog_unit_on_field_2", "Here they come!", "¡Ahí vienen!");
        add("battle_dialog_unit_on_field_3", "Stay close to the basement!", "¡No os alejéis del sótano!");
        add("battle_dialog_base_intro", "Basement secured. Deploy when ready!", "Sótano asegurado. ¡Despliega cuando quieras!");
        add("battle_dialog_base_wave", "Zombies incoming!", "¡Se acercan zombis!");
        add("battle_dialog_base_time", "Hurry, they keep coming!", "¡Rápido, no dejan de llegar!");
    }

    /// <summary>
    /// Stat keys are short literals, and each letter counts: a changed spelling makes a different
    /// key, and the text is then no longer found under the old one.
    /// </summary>
    private static void AddStats(Action<string, string, string> add)
    {
        add("stat_health", "Health", "Salud");
        add("stat_meleedmg", "Melee DMG", "Daño cuerpo a cuerpo");
        add("stat_rangeddmg", "Ranged DMG", "Daño a distancia");
        add("stat_explodmg", "Explosion DMG", "Daño de explosión");
        add("stat_burndmg", "Burn DMG", "Daño de fuego");
        add("stat_poisiondmg", "Poison DMG", "Daño de veneno");
        add("stat_critrate", "Critical Rate", "Prob. de crítico");
        add("stat_accuracy", "Accuracy", "Precisión");
        add("stat_dodge", "Dodge", "Esquiva");
        add("stat_meleepen", "Melee Penetration", "Penetración cuerpo a cuerpo");
        add("stat_rangedpen", "Ranged Penetration", "Penetración a distancia");
        add("stat_movespd", "Move Speed", "Velocidad");
        add("stat_atkspd", "Attack Speed", "Velocidad de ataque");
        add("stat_meleeres", "Melee Resistance", "Resistencia cuerpo a cuerpo");
        add("stat_rangedres", "Ranged Resistance", "Resistencia a distancia");
        add("stat_explores", "Explosion Resistance", "Resistencia a explosiones");
        add("stat_fireres", "Fire Resistance", "Resistencia al fuego");
        add("stat_poisionres", "Poison Resistance", "Resistencia al veneno");
        add("stat_knockbackres", "Knockback Resistance", "Resistencia al empuje");
        add("stat_stunres", "Stun Resistance", "Resistencia al aturdimiento");
        add("stat_infectres", "Infection Resistance", "Resistencia a la infección");
        add("stat_parares", "Paralysis Resistance", "Resistencia a la parálisis");
        add("stat_preptime", "Preparation Time", "Tiempo de preparación");
        add("stat_energy", "Energy", "Energía");
    }

    /// <summary>
    /// Placeholders such as {0} must reach the file unchanged, which works because these are
    /// ordinary strings, not interpolated ones. Both languages must use the same numbers for the
    /// same values, though they may place them in a different order.
    /// </summary>
    private static void AddScreens(Action<string, string, string> add)
    {
        add("survivor_list_skill_level", "Lv. {0}/{1}", "Nv. {0}/{1}");
        add("survivor_detail_skill_level", "Lv. {0}/{1}", "Nv. {0}/{1}");
        add("survivor_detail_rank_up_cap", "Level cap: {0}", "Nivel máximo: {0}");
        add("survivor_detail_rank_up_unique_passive", "Unique passive {0}", "Pasiva única {0}");
        add("survivor_detail_unique_passive_rank_reached", "Rank {0}", "Rango {0}");
        add("survivor_detail_unique_passive_rank_unreached", "Unlocks at rank {0}", "Se desbloquea en el rango {0}");
        // These tutorial keys are separate from the tutorial_step_ keys that Keys.Tutorial builds.
        // The texts of 10 and 33 are repeated in steps 6 and 13 further down, so a change of
        // wording has to be made twice.
        add("tutorial_10", "Victory! Your first stage is cleared.", "¡Victoria! Has superado tu primera fase.");
        add("tutorial_33", "Well done! New survivors join as you clear stages.", "¡Bien hecho! Se unen supervivientes nuevos al superar fases.");
        add("tutorial_34", "Head back to the lobby to upgrade your survivors.", "Vuelve al refugio para mejorar a tus supervivientes.");
        add("reset_on", "Resets in {0}", "Se reinicia en {0}");
        add("next_reward_in", "Next reward in {0}", "Siguiente recompensa en {0}");
        add("day", "Day {0}", "Día {0}");
        AddShopScreens(add);
        // Difficulties are numbered 1-3, as in the stage descriptions and stage targets below; a
        // fourth would need texts in all three places.
        add("difficulty_1", "Normal", "Normal");
        add("difficulty_2", "Hard", "Difícil");
        add("difficulty_3", "Nightmare", "Pesadilla");
    }

    /// <summary>
    /// Called from AddScreens and not from Build directly, so it must not be added to the list of
    /// calls there: running it twice would add its keys twice and throw.
    /// </summary>
    private static void AddShopScreens(Action<string, string, string> add)
    {
        add("shop_title", "Shop", "Tienda");
        add("pack_detail_title", "Pack", "Pack");
        add("survivor_purchase_title", "New Survivor", "Nuevo superviviente");
        add("survivor_purchase_unlock", "Unlock", "Desbloquear");
        add("item_receive_title", "You Received", "Has recibido");
        add("item_receive_confirm", "Great!", "¡Genial!");
        add("community_title", "Community", "Comunidad");
        add("community_caption", "Join us and collect a gift for each link", "Únete y recoge un regalo por cada enlace");
        // Chat, page and group stand in the order of the BonusStatus ids 0-2, but only the wording
        // connects them, not an id.
        add("community_chat", "Chat server", "Servidor de chat");
        add("community_page", "Social page", "Página social");
        add("community_group", "Survivor group", "Grupo de supervivientes");
        add("daily_support_title", "Daily Support", "Apoyo diario");
        add("daily_support_caption", "Watch an ad to claim the next supply drop", "Mira un anuncio para recoger el siguiente envío");
        add("daily_support_watch", "Watch", "Ver");
        add("new_commander_title", "New Commander", "Nuevo comandante");
        add("tap_to_continue", "Tap to continue", "Toca para continuar");
    }

    /// <summary>
    /// One line per survivor, written by hand and not looped over the roster. A survivor added to
    /// SurvivorRoster gets its infected and rank-skill texts from the loops below, but its own
    /// description must be added here.
    /// </summary>
    private static void AddSurvivors(Action<string, string, string> add)
    {
        add(Keys.SurvivorDescription(Ids.Shaun), "A mechanic who kept his garage standing. Throws axes when the fight gets close.", "Un mecánico que mantuvo en pie su garaje. Lanza hachas cuando la pelea se complica.");
        add(Keys.SurvivorDescription(Ids.Hugh), "A former bouncer. Slow, sturdy and hits like a truck.", "Un antiguo portero. Lento, robusto y golpea como un camión.");
        add(Keys.SurvivorDescription(Ids.Draco), "A fencer who never lets go of a target once he has it.", "Un esgrimista que no suelta a su objetivo una vez lo tiene.");
        add(Keys.SurvivorDescription(Ids.Stella), "A calm shooter who covers the others from behind.", "Una tiradora tranquila que cubre a los demás desde atrás.");
        add(Keys.SurvivorDescription(Ids.Caroline), "The more zombies she sees, the better she aims.", "Cuantos más zombis ve, mejor apunta.");
        add(Keys.SurvivorDescription(Ids.Casey), "Caroline's brother, swinging a shovel wide enough for a crowd.", "El hermano de Caroline, con una pala que barre a toda una multitud.");
        add(Keys.SurvivorDescription(Ids.March), "Arrives on a motorbike, leaves a crater behind.", "Llega en moto y deja un cráter detrás.");
        add(Keys.SurvivorDescription(Ids.Adira), "A sniper who finishes what others start.", "Una francotiradora que remata lo que otros empiezan.");
    }

    /// <summary>
    /// Enemy ids come in separate ranges, with common zombies below 100 and specials from 20000,
    /// which leaves room for the infected survivors from 100 up.
    /// </summary>
    private static void AddEnemies(Action<string, string, string> add)
    {
        add(Keys.EnemyDescription(Ids.Walker), "A slow, hungry walker. Dangerous in numbers.", "Un caminante lento y hambriento. Peligroso en grupo.");
        add(Keys.EnemyDescription(Ids.Runner), "Fast and fragile. Keep a fighter in front.", "Rápido y frágil. Pon a un luchador delante.");
        add(Keys.EnemyDescription(Ids.Brute), "A huge zombie that shrugs off blows.", "Un zombi enorme que apenas nota los golpes.");
        add(Keys.EnemyDescription(Ids.Rotter), "A tougher walker, common in the hard zones.", "Un caminante más duro, común en las zonas difíciles.");
        add(Keys.EnemyDescription(Ids.Ghoul), "A nightmare walker: quick, tough and relentless.", "Un caminante de pesadilla: rápido, duro e incansable.");
        add(Keys.EnemyDescription(Ids.Famish), "Leaps onto a survivor and feeds until it falls.", "Salta sobre un superviviente y se alimenta hasta que cae.");
        add(Keys.EnemyDescription(Ids.Witch), "Grows stronger and faster once she is angered.", "Se vuelve más fuerte y rápida cuando se enfada.");
        add(Keys.EnemyDescription(Ids.Boomer), "Bursts on the survivors around it when struck.", "Estalla sobre los supervivientes cercanos al recibir golpes.");
        add(Keys.EnemyDescription(Ids.Devourer), "Spits poison and leaves toxic pools behind.", "Escupe veneno y deja charcos tóxicos.");
        add(Keys.EnemyDescription(Ids.Parasite), "Takes over a survivor's mind and turns it against you.", "Controla la mente de un superviviente y lo vuelve contra ti.");
        // Each survivor also exists as an enemy with id 100 plus its own, so Casey, id 5, gets
        // enemy_description_105. The name is filled in now, while the file is generated, so
        // renaming a survivor in the roster changes this text on the next run. One sentence serves
        // all survivors, so it has to fit each of them.
        foreach (var s in SurvivorRoster.All)
        {
            add(Keys.EnemyDescription(Ids.InfectedOf(s.Id)), $"What is left of {s.Name}. Put them to rest.", $"Lo que queda de {s.Name}. Dale descanso.");
        }
    }

    private static void AddSkills(Action<string, string, string> add)
    {
        // Adds a name and a description under one id, so a skill cannot end up with only half its
        // texts. Unlike the callback, it takes both names first and then both descriptions.
        void Skill(int id, string enName, string esName, string enText, string esText)
        {
            add(Keys.SkillName(id), enName, esName);
            add(Keys.SkillDescription(id), enText, esText);
        }

        // The percent sign is part of the sentence, so the value put in must already be scaled: a
        // share of 0.2 has to arrive as 20, or the text would read 0.2%.
        Skill(10000, "Axe Storm", "Tormenta de hachas", "After each kill Shaun hurls two axes at the nearest enemies, each dealing {0}% of his melee damage.", "Tras cada baja, Shaun lanza dos hachas a los enemigos más cercanos, cada una con el {0}% de su daño cuerpo a cuerpo.");
        // The 8 seconds here, like the five times in the next skill, are fixed words and not
        // placeholders. If the skill's balance changes, the sentence has to be edited in both
        // languages.
        Skill(10001, "Haymaker", "Golpe demoledor", "Every 8 seconds Hugh smashes the enemy in front of him for {0}% of his melee damage.", "Cada 8 segundos Hugh aplasta al enemigo que tiene delante con el {0}% de su daño cuerpo a cuerpo.");
        Skill(10002, "Relentless", "Implacable", "Each hit on the same target raises Draco's melee damage by {0}%, up to five times.", "Cada golpe al mismo objetivo aumenta el daño de Draco un {0}%, hasta cinco veces.");
        Skill(10003, "Target Rich", "Blancos de sobra", "Caroline gains {0}% ranged damage for every enemy within her reach.", "Caroline gana un {0}% de daño a distancia por cada enemigo a su alcance.");
        Skill(10004, "Wide Swing", "Barrido", "Casey's strikes sweep around the target, dealing {0}% of the hit to nearby enemies.", "Los golpes de Casey barren alrededor del objetivo e infligen el {0}% del golpe a los enemigos cercanos.");
        // Takes four values in order: damage bonus, chance to ignite, burn per second and splash.
        // Reordering the skill's values without renumbering the placeholders would put a number
        // into the wrong claim.
        Skill(10006, "Incendiary Rounds", "Balas incendiarias", "Stella deals {0}% more ranged damage. Each shot has a {1}% chance to set the target ablaze for {2}% of her damage per second, and splashes {3}% around it.", "Stella inflige un {0}% más de daño a distancia. Cada disparo tiene un {1}% de probabilidad de incendiar al objetivo con el {2}% de su daño por segundo y salpica un {3}% alrededor.");
        Skill(10007, "Grand Entrance", "Gran entrada", "March rides in untouchable and jumps off with a bomb dealing {0}% explosion damage, leaving flames that burn for {1}s at {2}% per second.", "March llega intocable en su moto y salta con una bomba que inflige un {0}% de daño de explosión, dejando llamas que queman {1} s con un {2}% por segundo.");
        // Uses six values. The last four are health limits in pairs, ordinary shot then every
        // fourth shot, first for enemies and then for bosses.
        Skill(10008, "Deadeye", "Ojo certero", "Each shot may ricochet for {0}% damage. Critical chance +{1}%. Enemies below {2}% health are finished off at once, below {3}% by every fourth shot; bosses below {4}%, below {5}% by every fourth shot.", "Cada disparo puede rebotar con un {0}% de daño. Probabilidad de crítico +{1}%. Remata al instante a los enemigos con menos del {2}% de salud, con menos del {3}% en cada cuarto disparo; a los jefes con menos del {4}%, con menos del {5}% en cada cuarto disparo.");
        // Adds one rank skill per survivor on top of the fixed list. Each RankSkillId must differ
        // from the others and from the ids above, or the second use of its name key throws.
        foreach (var s in SurvivorRoster.All)
        {
            var melee = !s.IsRanged;
            // Only Stella and March have something to add to the shared rank sentence. Each extra
            // text starts with a space because it is appended straight after a full stop.
            var (enPerk, esPerk) = s.Id switch
            {
                Ids.Stella => (" From rank II her shots burn more often and may ricochet.", " Desde el rango II sus disparos queman más a menudo y pueden rebotar."),
                Ids.March => (" From rank II his gun's hits scatter shrapnel around the target.", " Desde el rango II los impactos de su arma esparcen metralla alrededor del objetivo."),
                _ => ("", ""),
            };
            // The title is interpolated, but the bonus sentences are deliberately left as ordinary
            // strings: with a $ in front, {0} would be evaluated as the number 0 and the file
            // would say +0% for good. A ranged survivor without an extra gets "Rank bonus: +{0}%
            // ranged damage."
            Skill(s.RankSkillId, $"{s.Name}'s Resolve", $"Determinación de {s.Name}",
                (melee ? "Rank bonus: +{0}% melee damage." : "Rank bonus: +{0}% ranged damage.") + enPerk,
                (melee ? "Bonificación de rango: +{0}% de daño cuerpo a cuerpo." : "Bonificación de rango: +{0}% de daño a distancia.") + esPerk);
        }
    }

    /// <summary>
    /// Groups and roles are numbered by SurvivorRoster. They use different key prefixes, so a group
    /// and a role may share a number, but two groups or two roles may not.
    /// </summary>
    private static void AddCollection(Action<string, string, string> add)
    {
        add(Keys.GroupName(SurvivorRoster.Brawlers), "Brawlers", "Luchadores");
        add(Keys.GroupDescription(SurvivorRoster.Brawlers), "Close-combat fighters. More of them in the formation means more health.", "Luchadores cuerpo a cuerpo. Cuantos más haya en la formación, más salud.");
        add(Keys.GroupName(SurvivorRoster.Gunners), "Gunners", "Tiradores");
        add(Keys.GroupDescription(SurvivorRoster.Gunners), "Shooters who fight from behind the line.", "Tiradores que luchan detrás de la línea.");
        add(Keys.GroupName(SurvivorRoster.OldTown), "Old Town", "Casco antiguo");
        add(Keys.GroupDescription(SurvivorRoster.OldTown), "Neighbours who held the old town together.", "Vecinos que mantuvieron unido el casco antiguo.");
        add(Keys.GroupName(SurvivorRoster.Drifters), "Drifters", "Errantes");
        add(Keys.GroupDescription(SurvivorRoster.Drifters), "Travellers who found the basement on the road.", "Viajeros que encontraron el sótano en el camino.");
        add(Keys.RoleName(SurvivorRoster.Vanguard), "Vanguard", "Vanguardia");
        add(Keys.RoleDescription(SurvivorRoster.Vanguard), "Takes the hits so the others can work.", "Recibe los golpes para que los demás trabajen.");
        add(Keys.RoleName(SurvivorRoster.Striker), "Striker", "Atacante");
        add(Keys.RoleDescription(SurvivorRoster.Striker), "Deals heavy damage up close.", "Inflige mucho daño de cerca.");
        add(Keys.RoleName(SurvivorRoster.Marksman), "Marksman", "Tirador de élite");
        add(Keys.RoleDescription(SurvivorRoster.Marksman), "Picks enemies off from a distance.", "Abate enemigos desde lejos.");
        add(Keys.RoleName(SurvivorRoster.Support), "Support", "Apoyo");
        add(Keys.RoleDescription(SurvivorRoster.Support), "Gets stronger when the crowd grows.", "Se hace más fuerte cuando crece la multitud.");
    }

    /// <summary>
    /// Supplies the three keys that LoadoutTables writes into each Loadout row. The placeholders
    /// count through the value arrays in LoadoutCatalog, where {0} is the first entry, and start
    /// again at {0} for the result text, which has its own array.
    /// </summary>
    private static void AddLoadouts(Action<string, string, string> add)
    {
        // Adds all three texts of a loadout together; a loadout added to the catalog needs one
        // more call, or its row points at keys without a text.
        void Loadout(int id, string enName, string esName, string enMechanic, string esMechanic, string enResult, string esResult)
        {
            add(Keys.LoadoutName(id), enName, esName);
            add(Keys.LoadoutMechanic(id), enMechanic, esMechanic);
            add(Keys.LoadoutResult(id), enResult, esResult);
        }

        Loadout(LoadoutCatalog.Zombard, "Zombard", "Zombardeo",
            "Drag to aim an air strike that deals {0} damage.", "Arrastra para dirigir un ataque aéreo que inflige {0} de daño.",
            "Triggers an explosion dealing {0} damage.", "Provoca una explosión que inflige {0} de daño.");
        Loadout(LoadoutCatalog.DeadEnd, "Dead End", "Callejón sin salida",
            "Energy stops for {0}s; every zombie killed meanwhile triggers the side effect.", "La energía se detiene {0} s; cada zombi abatido mientras tanto activa el efecto secundario.",
            "Grants {0} energy.", "Otorga {0} de energía.");
        // The catalog stores the health cost as the share 0.2, which this text shows as 20%. The
        // result text takes two values of different kinds: the attack share 0.1, shown as 10%, and
        // 8 plain seconds.
        Loadout(LoadoutCatalog.Stimulant, "Stimulant", "Estimulante",
            "Costs every survivor {0}% of its health and triggers the side effect once per survivor.", "Cuesta a cada superviviente el {0}% de su salud y activa el efecto secundario una vez por superviviente.",
            "Survivors gain {0}% attack for {1}s.", "Los supervivientes ganan un {0}% de ataque durante {1} s.");
        // Uses all three mechanic values: at level 1 a window of 10 s, a burn of 0.01, shown as
        // 1%, and a burn time of 30 s.
        Loadout(LoadoutCatalog.Sacrifice, "Sacrifice", "Sacrificio",
            "For {0}s new survivors burn for {1}% of their health per second over {2}s; each that falls triggers the side effect.", "Durante {0} s los nuevos supervivientes arden un {1}% de su salud por segundo durante {2} s; cada uno que cae activa el efecto secundario.",
            "Calls an extra level {0} survivor.", "Llama a un superviviente extra de nivel {0}.");
        // Both numbers are shares of the basement's health. At level 1 they are 20% and 4%, which
        // makes five side effects.
        Loadout(LoadoutCatalog.Overload, "Overload", "Sobrecarga",
            "Drains {0}% of the basement's health for one side effect per {1}% drained.", "Consume el {0}% de la salud del sótano para un efecto secundario por cada {1}% consumido.",
            "Heals every survivor by {0}% of its health.", "Cura a cada superviviente un {0}% de su salud.");
        // The mechanic has two values, ram damage and zombie level, starting at 80 and 1; the gold
        // is the first value of the result, starting at 5.
        Loadout(LoadoutCatalog.SchoolBus, "School Bus", "Autobús escolar",
            "Sends the school bus, ramming zombies for {0} damage. It frees level {1} zombies when it stops.", "Envía el autobús escolar, que embiste a los zombis con {0} de daño. Al parar libera zombis de nivel {1}.",
            "Drops {0} gold.", "Suelta {0} de oro.");
    }

    /// <summary>
    /// Produces five texts per stage, so the 15 names give 75 entries. The names are inserted as
    /// they stand, article included, so a new name has to read well inside each sentence in both
    /// languages.
    /// </summary>
    private static void AddStages(Action<string, string, string> add)
    {
        for (var stage = 0; stage < StageNames.Length; stage++)
        {
            var (en, es) = StageNames[stage];
            add(Keys.StageName(stage), en, es);
            // Keys count from 0 but players count from 1: index 0 has the key stage_title_0 and
            // reads "Stage 1: The Garage".
            add(Keys.StageTitle(stage), $"Stage {stage + 1}: {en}", $"Fase {stage + 1}: {es}");
            add(Keys.StageDescription(stage, 1), $"Zombies are gathering at {en}. Push them back.", $"Los zombis se reúnen en {es}. Hazlos retroceder.");
            add(Keys.StageDescription(stage, 2), $"Tougher zombies hold {en}. Bring your best survivors.", $"Zombis más duros dominan {es}. Lleva a tus mejores supervivientes.");
            add(Keys.StageDescription(stage, 3), $"{en} has become a nightmare. Only a veteran crew will last.", $"{es} se ha convertido en una pesadilla. Solo un grupo veterano aguantará.");
        }

        // Targets depend only on the difficulty, so they stand outside the loop; inside it, the
        // second stage would add the same keys again and throw.
        add(Keys.StageTarget(1), "Destroy the zombie nest.", "Destruye el nido zombi.");
        add(Keys.StageTarget(2), "Destroy the zombie nest on Hard.", "Destruye el nido zombi en Difícil.");
        add(Keys.StageTarget(3), "Destroy the zombie nest on Nightmare.", "Destruye el nido zombi en Pesadilla.");
    }

    /// <summary>
    /// Fills feature texts 0-3 as pairs of title and description, then the tutorial steps. Stella's
    /// name is typed into feature 0, so renaming her in the roster does not change it.
    /// </summary>
    private static void AddFeaturesAndTutorials(Action<string, string, string> add)
    {
        add(Keys.FeatureTitle(0), "New survivor: Stella", "Nueva superviviente: Stella");
        add(Keys.FeatureDescription(0), "Clear this stage and Stella joins you. She shoots from behind the line.", "Supera esta fase y Stella se unirá a ti. Dispara desde detrás de la línea.");
        add(Keys.FeatureTitle(1), "Loadouts", "Equipamiento");
        add(Keys.FeatureDescription(1), "Loadouts spend insanity, which rises as units fall. Use them to turn a fight.", "El equipamiento gasta locura, que sube al caer unidades. Úsalo para cambiar el combate.");
        add(Keys.FeatureTitle(2), "The school bus", "El autobús escolar");
        add(Keys.FeatureDescription(2), "When the basement is in trouble, the school bus may come to the rescue.", "Cuando el sótano está en apuros, el autobús escolar puede acudir al rescate.");
        add(Keys.FeatureTitle(3), "Hard mode", "Modo difícil");
        add(Keys.FeatureDescription(3), "Tougher zombies and better rewards. Clear every Normal stage you reached to unlock it.", "Zombis más duros y mejores recompensas. Supera todas las fases normales alcanzadas para desbloquearlo.");

        // The position is the tutorial id, so inserting a step in the middle shifts the text of
        // each later id. New steps belong at the end unless the ids in the campaign tables move as
        // well.
        var steps = new (string En, string Es)[]
        {
            ("Welcome to the basement, commander. Let's get you ready.", "Bienvenido al sótano, comandante. Vamos a prepararte."),
            ("Pick the next stage on the map.", "Elige la siguiente fase en el mapa."),
            ("Zombies are coming. Defend the basement!", "Vienen zombis. ¡Defiende el sótano!"),
            ("Energy fills up over time. Survivors cost energy to deploy.", "La energía se llena con el tiempo. Desplegar supervivientes cuesta energía."),
            ("You have enough energy. Tap a survivor card to deploy.", "Tienes energía suficiente. Toca una carta de superviviente para desplegarlo."),
            ("Fallen survivors can rise as zombies. Keep them alive!", "Los supervivientes caídos pueden alzarse como zombis. ¡Mantenlos con vida!"),
            ("Victory! Your first stage is cleared.", "¡Victoria! Has superado tu primera fase."),
            ("Stella shoots from range. Deploy her behind your fighters.", "Stella dispara a distancia. Despliégala detrás de tus luchadores."),
            ("Spend gold and experience to level up a survivor.", "Gasta oro y experiencia para subir de nivel a un superviviente."),
            ("Choose loadouts for your formation.", "Elige equipamiento para tu formación."),
            ("Hard mode is unlocked!", "¡Modo difícil desbloqueado!"),
            ("Drag the loadout card onto the zombies and release.", "Arrastra la carta de equipamiento sobre los zombis y suéltala."),
            ("Pick the third stage.", "Elige la tercera fase."),
            ("Well done! New survivors join as you clear stages.", "¡Bien hecho! Se unen supervivientes nuevos al superar fases."),
            ("Head back to the lobby.", "Vuelve al refugio."),
            ("The school bus came to save the basement!", "¡El autobús escolar ha venido a salvar el sótano!"),
        };
        // The count comes from CampaignTables, so the steps follow the tutorials defined there.
        // With 16 texts, a count of 17 would fail with an index error, while a lower count would
        // silently leave the last texts out.
        for (var t = 0; t < CampaignTables.TutorialCount; t++)
        {
            add(Keys.Tutorial(t), steps[t].En, steps[t].Es);
        }
    }
}
