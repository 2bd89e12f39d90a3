/*
 * Supplies the fixed English and Spanish wording for the campaign screens by pushing it, entry by
 * entry, into a callback that the caller provides. Add is the way in and hands the same callback
 * to five private helpers, one per group of screens. The class holds no state and returns nothing,
 * so what becomes of an entry, including one whose key was already sent, is up to the callback.
 * Each call passes the key first, then English, then Spanish; as all three are strings, swapping
 * them still compiles.
 */
namespace LastBasement.Tools.ContentGen.Texts;

/// <summary>The campaign screens' own texts: the home page, settings, stage select, battle and result.</summary>
internal static class TextCatalogCampaign
{
    /// <summary>
    /// Entries reach the callback in the order of these calls, and within a helper from top to
    /// bottom. A null callback fails at the first battle entry with a NullReferenceException. If
    /// the callback throws, the entries after that point are not sent, while the earlier ones have
    /// already been delivered.
    /// </summary>
    public static void Add(Action<string, string, string> add)
    {
        AddBattle(add);
        AddResult(add);
        AddStageSelect(add);
        AddHome(add);
        AddSettings(add);
    }

    private static void AddBattle(Action<string, string, string> add)
    {
        add("battle_loading_heading_out", "Heading out…", "En marcha…");
        add("battle_energy", "ENERGY", "ENERGÍA");
        add("battle_insanity", "INSANITY", "LOCURA");
        // The amount is plain text in both languages, not a placeholder, so a different energy
        // grant means editing both strings by hand.
        add("battle_energy_ad", "+50 energy (ad)", "+50 energía (anuncio)");
        add("battle_zompedia", "Zompedia", "Zompedia");
        add("battle_debug_victory", "WIN", "GANAR");
        add("battle_debug_defeat", "LOSE", "PERDER");
        // The six home_debug_ keys are sent from here, so a search for texts with the home_ prefix
        // has to cover this method as well as AddHome.
        add("home_debug_gold", "+10000 gold", "+10000 oro");
        add("home_debug_experience", "+10000 exp", "+10000 exp");
        add("home_debug_level", "Level +1", "Nivel +1");
        add("home_debug_survivors", "Survivors 6-8", "Supervivientes 6-8");
        add("home_debug_clear_stages", "Clear stages", "Superar fases");
        add("home_debug_hide", "Hide", "Ocultar");
        add("battle_skip", "Skip", "Saltar");
        // The trailing number is a literal part of the key, not a counter: the energy lines use 1
        // to 3, the loadout lines below use 1 and 3. Renumbering a line changes the key that the
        // callback receives.
        add("battle_tutorial_energy_1", "The zombies are coming for your basement. Hold it!", "Los zombis vienen a por tu sótano. ¡Defiéndelo!");
        add("battle_tutorial_energy_2", "Energy fills up over time, top left.", "La energía se llena con el tiempo, arriba a la izquierda.");
        add("battle_tutorial_energy_3", "Each survivor costs energy to send out. Tap to go on.", "Cada superviviente cuesta energía. Toca para seguir.");
        add("battle_tutorial_first_unit", "You have enough energy: tap a survivor card!", "Tienes energía suficiente: ¡toca una carta de superviviente!");
        add("battle_tutorial_first_ranged", "Stella shoots from behind the others: send her out!", "Stella dispara desde detrás: ¡mándala!");
        add("battle_tutorial_loadout_1", "Loadouts use insanity. Tap to aim your first one.", "El equipo usa locura. Toca para apuntar el primero.");
        add("battle_tutorial_loadout_3", "Insanity grows as zombies fall. Use it well!", "La locura crece al caer zombis. ¡Úsala bien!");
        add("battle_toast_respawn", "A fallen survivor rose as a zombie!", "¡Un superviviente caído se ha levantado como zombi!");
        add("battle_toast_bus", "The school bus ploughs through the horde!", "¡El autobús escolar arrasa con la horda!");
    }

    private static void AddResult(Action<string, string, string> add)
    {
        add("result_victory", "VICTORY", "VICTORIA");
        add("result_defeat", "DEFEAT", "DERROTA");
        add("result_rewards", "Rewards", "Recompensas");
        add("result_new_feature", "New feature", "Novedad");
        // The factor of three is spelled out in both strings, so it does not follow a multiplier
        // set anywhere else.
        add("result_ads", "Rewards ×3 (ad)", "Recompensas ×3 (anuncio)");
        add("result_return", "Map", "Mapa");
    }

    private static void AddStageSelect(Action<string, string, string> add)
    {
        add("stage_select_chapter_title", "Chapter 1: The Outbreak", "Capítulo 1: El brote");
        add("stage_select_back", "Back", "Volver");
        add("stage_select_toast_hard", "Clear every Normal stage to unlock Hard.", "Supera todas las fases normales para desbloquear Difícil.");
        add("stage_select_toast_nightmare", "Nightmare is locked for now.", "Pesadilla está bloqueada por ahora.");
        add("stage_select_toast_next_chapter", "More chapters are coming soon.", "Pronto llegarán más capítulos.");
        add("stage_select_start", "Start", "Empezar");
        // Repeats the wording of stage_select_start and adds a fixed +10, so renaming the Start
        // button means changing this entry too.
        add("stage_select_ads_start", "Start +10 energy (ad)", "Empezar +10 energía (anuncio)");
        add("stage_select_rewards", "Rewards", "Recompensas");
        add("stage_select_mission", "Mission", "Misión");
        add("stage_select_energy", "Energy", "Energía");
        add("stage_select_tutorial_node", "Tap the glowing stage to see what waits there.", "Toca la fase iluminada para ver qué te espera.");
        add("stage_select_tutorial_target", "This is your mission on this stage.", "Esta es tu misión en esta fase.");
        add("stage_select_tutorial_rewards", "Clear it to win these rewards.", "Supérala para ganar estas recompensas.");
        // Quotes the label of stage_select_start in each language, "Start" and "Empezar", just as
        // the lobby line below quotes "Back" and "Volver". No code links them, so a renamed button
        // must be carried over here.
        add("stage_select_tutorial_start", "Tap Start when you are ready.", "Toca Empezar cuando estés listo.");
        add("stage_select_tutorial_third", "Stage 3 is open: pick it on the map.", "La fase 3 está abierta: elígela en el mapa.");
        add("stage_select_tutorial_lobby", "Tap Back to return to the lobby.", "Toca Volver para regresar al refugio.");
        add("stage_select_tutorial_hard", "Hard mode is unlocked! Tap Hard to try it.", "¡El modo Difícil está desbloqueado! Toca Difícil para probarlo.");
    }

    private static void AddHome(Action<string, string, string> add)
    {
        add("home_map", "Map", "Mapa");
        add("home_shop", "Shop", "Tienda");
        add("home_gacha", "Recruit", "Reclutar");
        add("home_unit", "Survivors", "Supervivientes");
        add("home_gamble_card", "Cards", "Cartas");
        add("home_basement", "Basement", "Sótano");
        add("home_clan", "Clan", "Clan");
        add("home_quest", "Quests", "Misiones");
        add("home_storage", "Storage", "Almacén");
        add("home_zompedia", "Zompedia", "Zompedia");
        add("home_mail", "Mail", "Correo");
        add("home_news", "News", "Noticias");
        add("home_community", "Community", "Comunidad");
        // The collection catalogue has the same English under ui_loadouts but "Equipamiento" in
        // Spanish, so merging the two keys would change a Spanish text.
        add("home_loadout", "Loadouts", "Equipo");
        add("home_commander", "New Commander", "Nuevo comandante");
        add("home_daily_support", "Daily Support", "Apoyo diario");
        add("home_door", "Go out", "Salir");
        add("home_empty_slot", "Empty", "Vacío");
        add("home_skip", "Skip", "Saltar");
        add("home_tutorial_lobby", "Welcome to the basement, your last safe place.", "Bienvenido al sótano, tu último refugio.");
        // Names the button by its home_unit label, and the next line does the same with
        // home_loadout; keep each pair in step in both languages.
        add("home_tutorial_upgrade", "Tap Survivors to make your crew stronger.", "Toca Supervivientes para hacer más fuerte a tu grupo.");
        add("home_tutorial_loadout", "Tap Loadouts to equip your first loadout.", "Toca Equipo para equipar tu primer equipo.");
    }

    private static void AddSettings(Action<string, string, string> add)
    {
        add("setting_title", "Settings", "Ajustes");
        add("setting_music", "Music", "Música");
        add("setting_sound", "Sound", "Sonido");
        add("setting_language", "Language", "Idioma");
        add("setting_return", "Return", "Volver");
        add("setting_quit", "Quit battle", "Abandonar");
        add("setting_restart", "Restart", "Reiniciar");
        add("top_tap_to_start", "Tap to start", "Toca para empezar");
    }
}
