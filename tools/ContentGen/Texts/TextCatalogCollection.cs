/*
 * Sends the English and Spanish texts of the collection screens to the caller's callback as key,
 * English, Spanish. Most entries are written out one by one, while the loadout level-up labels
 * come from two tables that a loop turns into numbered keys. In those tables the position of a row
 * is its id, so the order of rows matters as much as their wording. Nothing is stored or returned;
 * a callback that throws ends the run with the earlier entries already sent.
 */
namespace LastBasement.Tools.ContentGen.Texts;

/// <summary>The texts of the collection screens: labels of their layouts, hints and the tutorial overlays' steps.</summary>
internal static class TextCatalogCollection
{
    public static void AddTo(Action<string, string, string> add)
    {
        add("ui_survivors", "Survivors", "Supervivientes");
        add("ui_formation", "Formation", "Formación");
        add("ui_sort", "Sort", "Ordenar");
        add("ui_details", "Details", "Detalles");
        add("ui_shop", "Shop", "Tienda");
        add("ui_passive", "Passive", "Pasiva");
        add("ui_level_up", "Level up", "Subir nivel");
        add("ui_rank_up", "Rank up", "Subir rango");
        add("ui_unique_passives", "Unique passives", "Pasivas únicas");
        add("ui_loadouts", "Loadouts", "Equipamiento");
        add("ui_change_loadout", "Change loadout", "Cambiar equipo");
        add("ui_main_loadout", "Main", "Principal");
        add("ui_sub_loadout", "Sub", "Secundario");
        add("ui_ascend", "Ascend", "Ascender");
        add("ui_cooldown", "Cooldown", "Recarga");
        add("ui_insanity_cost", "Insanity cost", "Coste de locura");
        add("ui_new_survivor", "New survivor!", "¡Nuevo superviviente!");
        add("ui_groups", "Groups", "Grupos");
        add("ui_roles", "Roles", "Roles");
        add("ui_sort_title", "Sort survivors", "Ordenar supervivientes");
        add("ui_sort_level", "Level", "Nivel");
        add("ui_sort_rarity", "Rarity", "Rareza");
        add("ui_skip_tutorial", "Skip", "Saltar");
        add("ui_stats", "Stats", "Estadísticas");
        add("survivor_detail_rank_up_hint", "Reach the level cap to rank up", "Alcanza el nivel máximo para subir de rango");
        // The step texts quote button labels such as ui_level_up and, further down, ui_formation,
        // so a change to a label has to be repeated here in both languages.
        add("tutorial_step_8_open", "Tap Level up to see what it costs.", "Toca Subir nivel para ver lo que cuesta.");
        add("tutorial_step_8_click", "Spend gold and experience: tap Level up.", "Gasta oro y experiencia: toca Subir nivel.");
        add("tutorial_step_9_info", "This is your loadout: its cost and cooldown.", "Este es tu equipo: su coste y su recarga.");
        add("tutorial_step_9_mechanic", "The mechanic is what the loadout does.", "La mecánica es lo que hace el equipo.");
        add("tutorial_step_9_result", "The result is the effect it leaves.", "El resultado es el efecto que deja.");
        add("tutorial_step_9_formation", "Tap Formation to put loadouts in your slots.", "Toca Formación para poner equipo en tus huecos.");
        add("tutorial_step_9_collection", "Drag a loadout onto the first slot.", "Arrastra un equipo al primer hueco.");
        add("tutorial_step_9_sub", "Now drag one onto its sub half.", "Ahora arrastra otro a su mitad secundaria.");
        // The loadout level-up rows: the values of each mechanic and result, by row id and value.
        var mechanics = new (string En1, string Es1, string En2, string Es2)[]
        {
            ("Strike damage", "Daño del ataque", "Strike bonus", "Bonificación del ataque"),
            ("Energy pause", "Pausa de energía", "Pause bonus", "Bonificación de la pausa"),
            ("Health cost", "Coste de salud", "Cost bonus", "Bonificación del coste"),
            ("Burn time", "Duración del fuego", "Burn per second", "Quemadura por segundo"),
            ("Health drained", "Salud consumida", "Drain per effect", "Consumo por efecto"),
            ("Ram damage", "Daño de embestida", "Zombie level", "Nivel de los zombis"),
        };
        // Shares its index with the mechanics table above but not its meaning: row 0 there is
        // strike damage, here explosion damage. Add new rows at the end, because inserting one
        // shifts the later texts to other keys.
        var results = new (string En1, string Es1, string En2, string Es2)[]
        {
            ("Explosion damage", "Daño de explosión", "Explosion bonus", "Bonificación de la explosión"),
            ("Energy granted", "Energía otorgada", "Energy bonus", "Bonificación de energía"),
            ("Attack bonus", "Bonificación de ataque", "Buff time", "Duración del efecto"),
            ("Survivor level", "Nivel del superviviente", "Level bonus", "Bonificación de nivel"),
            ("Heal", "Curación", "Heal bonus", "Bonificación de curación"),
            ("Gold", "Oro", "Gold bonus", "Bonificación de oro"),
        };
        // Each pass sends four entries, so six rows give 24. For id 0 the first is
        // loadout_mechanic_param_0_1 with "Strike damage" and the last is loadout_result_param_0_2
        // with "Explosion bonus". The bound comes from mechanics alone: a shorter results table
        // would throw IndexOutOfRangeException partway through, and extra rows in a longer one
        // would be left out silently.
        for (var id = 0; id < mechanics.Length; id++)
        {
            add($"loadout_mechanic_param_{id}_1", mechanics[id].En1, mechanics[id].Es1);
            add($"loadout_mechanic_param_{id}_2", mechanics[id].En2, mechanics[id].Es2);
            add($"loadout_result_param_{id}_1", results[id].En1, results[id].Es1);
            add($"loadout_result_param_{id}_2", results[id].En2, results[id].Es2);
        }
        // Belongs with the tutorial_step_9_ entries above the tables, but reaches the callback
        // after the generated labels.
        add("tutorial_step_9_combine", "Main and sub combine their effects. Well done!", "Principal y secundario combinan sus efectos. ¡Bien hecho!");
    }
}
