/*
 * Works out an engine score for the player and the rival and shows both, with the warning and
 * garage button when the player's is lower. Draw runs on enabling and again whenever a rival is
 * set up, but only once more than one rival is beaten; until then the table is transparent. If the
 * player's car is not there yet, the table waits for the vehicle loader's event and fills in the
 * player's side afterwards.
 */
using System.Collections;
using System.Globalization;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Vehicles;

namespace Ropeburn.Screens;

/// <summary>
/// Compares the player's engine score with the rival's before the duel; a weaker player's car gets a warning
/// and a way to the garage. It stays out of sight until the player has beaten more than one rival.
/// </summary>
public class VersusTable : Actor
{
    public Label? playerScore;
    public Label? playerName;
    public Label? rivalScore;
    public Label? rivalName;
    public SceneObject? button;
    public SceneObject? warning;
    public EngineBalance engineBalanceConfig = new();
    public Car? playerCar;

    private int currentPlayerScore;
    private int currentRivalScore;
    private CanvasGroup? canvasGroup;
    /// <summary>
    /// True exactly while OnPlayerVehicleLoaded is subscribed, so repeated draws cannot add it
    /// twice and OnDisable knows whether to remove it.
    /// </summary>
    private bool waiting;

    public int CurrentPlayerScore => currentPlayerScore;

    public int CurrentRivalScore => currentRivalScore;

    /// <summary>
    /// Each global level counts as globalLevelBoost ordinary levels. With base 100, boost 10 and 5
    /// points per level, level 3 at global level 2 gives 100 + (3 + 20) x 5 = 215.
    /// </summary>
    public int Score(int level, int globalLevel) =>
        engineBalanceConfig.baseScore + ((level + (globalLevel * engineBalanceConfig.globalLevelBoost)) * engineBalanceConfig.scorePerLevel);

    protected override void OnEnable()
    {
        // A table shown before its level has set its rival up draws again once the rival is there.
        LevelChunksController.OnChunkSetup += OnRivalSetUp;
        canvasGroup = GetComponent<CanvasGroup>();
        if (LevelChunksController.TotalChunkCompleteCount > 1)
        {
            Draw();
        }
        else if (canvasGroup is not null)
        {
            // Hidden through the canvas group and not by deactivating the object, which would run
            // OnDisable and end the subscription that can reveal the table later.
            canvasGroup.Interactable = false;
            canvasGroup.Alpha = 0f;
        }
    }

    protected override void OnDisable()
    {
        LevelChunksController.OnChunkSetup -= OnRivalSetUp;
        if (waiting)
            VehicleLoader.VehicleLoaded -= OnPlayerVehicleLoaded;
        waiting = false;
    }

    private void OnRivalSetUp(int index)
    {
        if (LevelChunksController.TotalChunkCompleteCount > 1)
            Draw();
    }

    public void Draw()
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Interactable = true;
            canvasGroup.Alpha = 1f;
        }
        // The rival goes first because DrawPlayer ends by comparing against currentRivalScore.
        DrawRival();
        if (Car.playerCar is not null && !Car.playerCar.IsDestroyed)
        {
            DrawPlayer();
        }
        else if (!waiting)
        {
            VehicleLoader.VehicleLoaded += OnPlayerVehicleLoaded;
            waiting = true;
        }
    }

    public void DrawRival()
    {
        // Without a current chunk the previous rival score and texts stay.
        if (LevelChunk.CurrentChunk?.settings is not { } settings)
            return;
        if (rivalName is not null)
            RivalTitle.Show(rivalName, settings);
        currentRivalScore = Score(settings.rivalEngineLevel, settings.rivalEngineGlobalLevel);
        if (rivalScore is not null)
            rivalScore.Text = currentRivalScore.ToString(CultureInfo.InvariantCulture);
    }

    public void DrawPlayer()
    {
        if (Car.playerCar?.Engine is not { } engine)
            return;
        currentPlayerScore = Score(engine.level, engine.globalLevel);
        if (playerScore is not null)
            playerScore.Text = currentPlayerScore.ToString(CultureInfo.InvariantCulture);
        DrawUpgradeButton();
    }

    public void DrawUpgradeButton()
    {
        // Strictly lower: equal scores show neither the warning nor the button.
        var weaker = currentPlayerScore < currentRivalScore;
        warning?.SetActive(weaker);
        button?.SetActive(weaker);
    }

    public void OnPlayerVehicleLoaded()
    {
        // One load is enough, so the handler removes itself before starting the routine.
        VehicleLoader.VehicleLoaded -= OnPlayerVehicleLoaded;
        waiting = false;
        StartRoutine(WaitForPlayerCarAwake());
    }

    public IEnumerator WaitForPlayerCarAwake()
    {
        // The player's score is read only after two frame ends, leaving the newly loaded car time
        // to wake and set up its engine.
        yield return WaitEndOfFrame.Instance;
        yield return WaitEndOfFrame.Instance;
        DrawPlayer();
    }
}
