/*
 * Keeps the translation keys in two forms: constants for texts that code names one at a time, and
 * arrays for item names whose keys follow a pattern. All joins both forms into a single list. The
 * string values are what count at run time, since a label is given one through
 * LocalizedLabel.SetKey, together with the parameters of its text, while the translations
 * themselves ship as text resources. A new text therefore needs its key here, a place in All and
 * an entry in each shipped language.
 */
namespace Ropeburn.Content.Localization;

/// <summary>
/// Every translation key that the game puts on screen. Each shipped language translates exactly these; the
/// content check fails on a key that a language lacks and on a translation that nothing here asks for.
/// </summary>
public static class TranslationKeys
{
    /// <summary>
    /// The compiler checks the constant's name wherever it is used, but not its value against the
    /// translations. Renaming the constant is a change to code only; changing the string also means
    /// changing that key in each language. As a constant, the value is copied into the assemblies
    /// that use it, so they must be rebuilt after a change.
    /// </summary>
    public const string GameTitle = "game_title";
    public const string Play = "play";
    public const string NextDuel = "next_duel";
    public const string TeachHold = "teach_hold";
    public const string Rpm = "rpm";
    public const string Fuel = "fuel";
    public const string Loading = "loading";
    public const string PleaseWait = "please_wait";
    public const string YouWin = "you_win";
    public const string YouLose = "you_lose";
    public const string CoinsEarned = "coins_earned";
    public const string RivalProgress = "rival_progress";

    // Looked up by the game's own screens and rival titles.
    public const string Level = "level";
    public const string Results = "results";
    public const string Failed = "failed";
    public const string Get = "get";

    /// <summary>
    /// Twenty-four rivals, in six runs of four whose themes follow the order of the fields in
    /// Places: farm, beach, desert, port, mountain, stadium. The position here selects nothing. A
    /// rival's title comes from its row in Campaign, which WorldsContent.Settings copies into the
    /// level's ChunkSettings, so a new rival needs both a row there and a key here.
    /// </summary>
    public const string RivalFarmerFred = "rival_farmer_fred";
    public const string RivalHayBaleHank = "rival_hay_bale_hank";
    public const string RivalWindmillWanda = "rival_windmill_wanda";
    public const string RivalBigBertha = "rival_big_bertha";
    public const string RivalSandySam = "rival_sandy_sam";
    public const string RivalCoralCleo = "rival_coral_cleo";
    public const string RivalPierPete = "rival_pier_pete";
    public const string RivalBigWaveDave = "rival_big_wave_dave";
    public const string RivalCactusCarl = "rival_cactus_carl";
    public const string RivalDustyDolores = "rival_dusty_dolores";
    public const string RivalMesaMax = "rival_mesa_max";
    public const string RivalRattlesnakeRita = "rival_rattlesnake_rita";
    public const string RivalDocksideDan = "rival_dockside_dan";
    public const string RivalCraneKate = "rival_crane_kate";
    public const string RivalForkliftFiona = "rival_forklift_fiona";
    public const string RivalTugboatTony = "rival_tugboat_tony";
    public const string RivalSnowySven = "rival_snowy_sven";
    public const string RivalAvalancheAva = "rival_avalanche_ava";
    public const string RivalYetiYuri = "rival_yeti_yuri";
    public const string RivalGlacierGreta = "rival_glacier_greta";
    public const string RivalNeonNina = "rival_neon_nina";
    public const string RivalSpotlightSid = "rival_spotlight_sid";
    public const string RivalThunderThea = "rival_thunder_thea";
    public const string RivalKingCrusher = "rival_king_crusher";

    // Vehicle names, shown in the garage and on crate rewards.
    public const string VehicleHatchback = "vehicle_hatchback";
    /// <summary>
    /// Vehicles are separate constants, unlike the parts below, so adding one takes two edits in
    /// this class: the constant and its mention in All. A part, rim or paint takes one, because All
    /// spreads those arrays.
    /// </summary>
    public const string VehiclePickup = "vehicle_pickup";
    public const string VehicleDuneBuggy = "vehicle_dune_buggy";
    public const string VehicleMuscleCar = "vehicle_muscle_car";
    public const string VehicleLorryCab = "vehicle_lorry_cab";
    public const string VehicleRallyCar = "vehicle_rally_car";
    public const string VehicleMonsterTruck = "vehicle_monster_truck";

    // Names of body parts, rims and paints, shown on garage tiles and crate rewards: "part_" or "paint_" and the
    // item's name in lower case with its words joined by "_" ("rim_" for rims).
    public static readonly string[] PartNames =
    [
        "part_vents", "part_power_bulge", "part_scoop", "part_light_bar", "part_wing", "part_steel_bumper",
        "part_ducktail", "part_blower", "part_window_louvres", "part_winch_bumper", "part_whip_flag",
        "part_tube_bumper", "part_track_wing", "part_sun_visor", "part_splitter", "part_spare_wheel",
        "part_skid_plate", "part_shaker_scoop", "part_roof_scoop", "part_roof_lip", "part_roof_box", "part_roo_bar",
        "part_roll_bar", "part_ram_plate", "part_rally_wing", "part_rally_bumper", "part_rack_and_spare",
        "part_push_bar", "part_plough_blade", "part_nudge_bar", "part_nerf_tube", "part_lamp_pod", "part_lamp_bumper",
        "part_lamp_bar", "part_gravel_guard", "part_flag", "part_city_bumper", "part_chrome_bumper",
        "part_chin_spoiler", "part_cage_lamps", "part_bull_bar", "part_air_horns", "part_air_deflector",
    ];

    /// <summary>
    /// An item called "Five Spoke" gets "rim_five_spoke": lower case, spaces turned into
    /// underscores, prefix in front. Renaming an item therefore changes its key, and both this
    /// array and the translations have to follow. The array is readonly only as a reference; its
    /// elements can still be written, so readers must leave them alone.
    /// </summary>
    public static readonly string[] RimNames = ["rim_five_spoke", "rim_twin_spoke", "rim_steelie", "rim_turbine", "rim_beadlock"];

    /// <summary>
    /// The longer names follow the same rule, so "Racing Green" becomes "paint_racing_green". The
    /// finish is part of the name where there is one, as in "paint_gloss_white" and
    /// "paint_matte_black", which makes each finish an entry of its own to translate.
    /// </summary>
    public static readonly string[] PaintNames =
    [
        "paint_cherry_red", "paint_sunny_yellow", "paint_sky_blue", "paint_lime", "paint_tangerine",
        "paint_bubblegum", "paint_grape", "paint_teal", "paint_snow", "paint_midnight", "paint_racing_green",
        "paint_graphite", "paint_silver", "paint_gunmetal", "paint_gold", "paint_gloss_white", "paint_candy_red",
        "paint_matte_black",
    ];

    // The privacy popup's texts, named by the "core.default_pp_screen" node.
    public const string PrivacyTitle = "privacy_title";
    /// <summary>
    /// The popup's node refers to these keys by their text, not through the constants, so a changed
    /// value compiles without complaint and has to be changed in the node as well.
    /// </summary>
    public const string PrivacyContent = "privacy_content";
    public const string PrivacyPolicy = "privacy_policy";
    public const string TermsOfService = "terms_of_service";
    public const string PrivacyAccept = "privacy_accept";
    public const string PrivacyCancel = "privacy_cancel";

    // The toast when no rewarded video can be played.
    public const string VideoNotAvailable = "video_not_available";

    // The level's screens around the duel.
    public const string Menu = "menu";
    public const string HowToPlay = "how_to_play";
    public const string TeachDrag = "teach_drag";
    public const string GotIt = "got_it";
    /// <summary>
    /// Some short values are also the beginning of longer keys: "you" of "you_win" and
    /// "your_reward", "bonus" of "bonus_title", "level" of "level_number". Search for them with
    /// their quotes when renaming, or the longer keys will be caught too.
    /// </summary>
    public const string You = "you";
    public const string EngineWeaker = "engine_weaker";
    public const string Upgrade = "upgrade";
    public const string BonusTitle = "bonus_title";
    public const string BonusFuel = "bonus_fuel";
    public const string BonusEngine = "bonus_engine";
    public const string BonusControl = "bonus_control";
    public const string BonusPrize = "bonus_prize";
    public const string NoThanks = "no_thanks";
    public const string Earned = "earned";
    public const string Bonus = "bonus";
    public const string YourReward = "your_reward";
    public const string Collect = "collect";
    public const string RateTitle = "rate_title";
    public const string RateText = "rate_text";
    public const string Later = "later";

    // The crates window.
    public const string CrateTap = "crate_tap";
    /// <summary>
    /// Separate from Collect, so a language can word the two buttons differently; a new wording for
    /// one leaves the other as it was.
    /// </summary>
    public const string CrateCollect = "crate_collect";
    public const string CrateRewards = "crate_rewards";

    // The developer pickers, shown only with --dev.
    public const string DevWorld = "dev_world";
    /// <summary>
    /// These are listed in All like the rest, so each language has to translate them even though
    /// players do not normally see them.
    /// </summary>
    public const string DevLevel = "dev_level";
    public const string DevRival = "dev_rival";
    public const string DevLoad = "dev_load";

    // The main menu's tabs and pages.
    public const string MenuGarage = "menu_garage";
    /// <summary>
    /// A tab's name and the heading of its page are separate entries, as with MenuGarage and
    /// GarageTitle, so the tab can use a shorter word where space is tight.
    /// </summary>
    public const string MenuMap = "menu_map";
    public const string MenuLevels = "menu_levels";
    public const string MenuSettings = "menu_settings";
    public const string MapHint = "map_hint";
    public const string SettingsSound = "settings_sound";
    public const string SettingsVibration = "settings_vibration";
    public const string SettingsLanguage = "settings_language";
    public const string ToggleOn = "toggle_on";
    public const string ToggleOff = "toggle_off";
    public const string RivalsTitle = "rivals_title";
    public const string RivalAgain = "rival_again";
    /// <summary>
    /// One of several entries about levels: Level, MenuLevels and DevLevel have texts of their own,
    /// so a change of wording may need all four looked at.
    /// </summary>
    public const string LevelNumber = "level_number";

    // The local ad screen's words and the house-ad views' captions, named by their stand-ins.
    public const string AdPlaceholder = "ad_placeholder";
    /// <summary>
    /// Labels on these screens get their keys through StandInText.Localize, which
    /// LocalizationContent.Register sets. It reuses the label's LocalizedLabel, or adds one if
    /// there is none, and then sets the key with its parameters. Calling it again on the same label
    /// therefore replaces the key and does not stack a second component.
    /// </summary>
    public const string AdBannerSpace = "ad_banner_space";
    public const string AdInterstitialTitle = "ad_interstitial_title";
    public const string AdRewardedTitle = "ad_rewarded_title";
    public const string AdPlaceholderBody = "ad_placeholder_body";
    public const string AdClose = "ad_close";
    public const string AdWatchToEnd = "ad_watch_to_end";
    public const string AdRewardEarned = "ad_reward_earned";
    public const string AdRewardIn = "ad_reward_in";

    // The game's own note before the system's tracking question.
    public const string TrackingTitle = "tracking_title";
    /// <summary>
    /// The note has a title, a body and a word for going on, with no key for refusing. A second
    /// button would need a new constant, its mention in All and a translation in each language.
    /// </summary>
    public const string TrackingBody = "tracking_body";
    public const string TrackingContinue = "tracking_continue";

    // The garage, its slots and the part types of the assembly panel.
    public const string PartTypeBodies = "part_type_bodies";
    /// <summary>
    /// The part types share the prefix "part_" with the items in PartNames, so the prefix alone
    /// does not tell an item from a type. Use membership of PartNames for that: "part_wing" is in
    /// it and "part_type_wheels" is not.
    /// </summary>
    public const string PartTypeWheels = "part_type_wheels";
    public const string PartTypeEngines = "part_type_engines";
    public const string PartTypeAddons = "part_type_addons";
    public const string PartTypeAll = "part_type_all";
    public const string GarageTitle = "garage_title";
    public const string GarageUpgradeCost = "garage_upgrade_cost";
    public const string GarageMaxed = "garage_maxed";
    public const string GarageFreeUpgrade = "garage_free_upgrade";
    public const string GaragePower = "garage_power";
    public const string GarageSpeed = "garage_speed";
    public const string GarageScore = "garage_score";
    public const string GarageEngine = "garage_engine";
    public const string GarageParts = "garage_parts";
    public const string GaragePaint = "garage_paint";
    public const string GarageLocked = "garage_locked";
    public const string GarageWinInCrates = "garage_win_in_crates";
    /// <summary>
    /// A slot key names the place on the vehicle and not what is fitted there; the fitted item's
    /// own name comes from PartNames, RimNames or PaintNames. The cage slot's "slot_cage" and the
    /// item "part_cage_lamps" are thus two separate texts.
    /// </summary>
    public const string SlotBumper = "slot_bumper";
    public const string SlotHood = "slot_hood";
    public const string SlotSpoiler = "slot_spoiler";
    public const string SlotRoof = "slot_roof";
    public const string SlotBodyPaint = "slot_body_paint";
    public const string SlotRims = "slot_rims";
    public const string SlotRimPaint = "slot_rim_paint";
    public const string SlotCage = "slot_cage";

    /// <summary>
    /// Must stay below PartNames, RimNames and PaintNames. Static fields are filled from top to
    /// bottom, and spreading an array that is still null would throw while the class is being
    /// initialised, which makes its static fields unusable from then on. The three spreads bring in
    /// 43 + 5 + 18 = 66 keys, and additions to those arrays arrive here by themselves. The
    /// constants are listed by hand: the compiler does not report one that is left out or entered
    /// twice, so add each new constant here in the same change.
    /// </summary>
    public static readonly string[] All =
    [
        GameTitle, Play, NextDuel, TeachHold, Rpm, Fuel, Loading, PleaseWait, YouWin, YouLose, CoinsEarned, RivalProgress,
        Level, Results, Failed, Get,
        RivalFarmerFred, RivalHayBaleHank, RivalWindmillWanda, RivalBigBertha,
        RivalSandySam, RivalCoralCleo, RivalPierPete, RivalBigWaveDave, RivalCactusCarl, RivalDustyDolores, RivalMesaMax, RivalRattlesnakeRita, RivalDocksideDan, RivalCraneKate,
        RivalForkliftFiona, RivalTugboatTony, RivalSnowySven, RivalAvalancheAva, RivalYetiYuri, RivalGlacierGreta, RivalNeonNina, RivalSpotlightSid, RivalThunderThea, RivalKingCrusher,
        VehicleHatchback, VehiclePickup, VehicleDuneBuggy, VehicleMuscleCar, VehicleLorryCab, VehicleRallyCar, VehicleMonsterTruck,
        .. PartNames, .. RimNames, .. PaintNames,
        PrivacyTitle, PrivacyContent, PrivacyPolicy, TermsOfService, PrivacyAccept, PrivacyCancel,
        VideoNotAvailable,
        Menu, HowToPlay, TeachDrag, GotIt, You, EngineWeaker, Upgrade, BonusTitle, BonusFuel, BonusEngine,
        BonusControl, BonusPrize, NoThanks, Earned, Bonus, YourReward, Collect, RateTitle, RateText, Later,
        CrateTap, CrateCollect, CrateRewards,
        DevWorld, DevLevel, DevRival, DevLoad,
        MenuGarage, MenuMap, MenuLevels, MenuSettings, MapHint, SettingsSound, SettingsVibration, SettingsLanguage, ToggleOn, ToggleOff,
        RivalsTitle, RivalAgain, LevelNumber,
        AdPlaceholder, AdBannerSpace, AdInterstitialTitle, AdRewardedTitle, AdPlaceholderBody, AdClose, AdWatchToEnd, AdRewardEarned, AdRewardIn,
        TrackingTitle, TrackingBody, TrackingContinue,
        GarageTitle, GarageUpgradeCost, GarageMaxed, GarageFreeUpgrade, GaragePower, GarageSpeed, GarageScore, GarageEngine, GarageParts, GaragePaint, GarageLocked, GarageWinInCrates,
        SlotBumper, SlotHood, SlotSpoiler, SlotRoof, SlotRims, SlotBodyPaint, SlotRimPaint, SlotCage, PartTypeBodies, PartTypeWheels, PartTypeEngines, PartTypeAddons, PartTypeAll,
    ];
}
