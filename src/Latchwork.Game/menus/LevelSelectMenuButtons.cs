using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// Pages the level select with two stage panels: the one off screen is filled with the new stage,
/// put beside the one on screen, and both slide over by one panel width. Paging is locked while a
/// slide runs, so a quick double press pages once. The page that slid away is switched off when
/// its slide ends: the panel leaves the screen by less than two page widths, so a page left beside
/// it would sit over the main menu (and take its clicks) once the level select goes back.
/// </summary>
public sealed class LevelSelectMenuButtons : Component
{
    public Stage? stage1, stage2;
    public SceneObject? buttonLeft, buttonRight;
    public readonly List<SceneObject> arrLinks = new();

    Stage? activeStage;
    bool buttonsActive = true;
    readonly float deltaTime = 0.3f;
    float STAGE_DISTANCE;

    /// <summary>The panel now on screen (for tests and the scene).</summary>
    public Stage? ActiveStage => activeStage;
    public bool ButtonsActive => buttonsActive;

    protected override void Start()
    {
        activeStage = stage1;
        buttonsActive = true;
        var gm = GameManager.Instance;
        int current = gm.getCurrentStage();
        stage1?.setStageNumber(current);
        if (stage1 != null && stage2 != null)
            STAGE_DISTANCE = stage2.Transform.LocalPosition.X - stage1.Transform.LocalPosition.X;
        if (current == 0) buttonLeft?.SetActive(false);
        if (current + 1 == gm.getStageCount()) buttonRight?.SetActive(false);
        stage2?.Owner.SetActive(false);
    }

    public void RightButtonClick()
    {
        var gm = GameManager.Instance;
        int current = gm.getCurrentStage();
        if (!buttonsActive || current + 1 >= gm.getStageCount()) return;
        if (current + 2 == gm.getStageCount()) buttonRight?.SetActive(false);
        buttonLeft?.SetActive(true);
        Page(gm, +1);
    }

    public void LeftButtonClick()
    {
        var gm = GameManager.Instance;
        int current = gm.getCurrentStage();
        if (!buttonsActive || current <= 0) return;
        if (current == 1) buttonLeft?.SetActive(false);
        buttonRight?.SetActive(true);
        Page(gm, -1);
    }

    void Page(GameManager gm, int direction)
    {
        buttonsActive = false;
        Invoke(nameof(activateButtons), deltaTime);
        if (direction > 0) gm.stageNext(); else gm.stagePrevious();
        if (stage1 == null || stage2 == null) return;

        var incoming = activeStage == stage1 ? stage2 : stage1;
        incoming.Owner.SetActive(true);
        var p = incoming.Transform.LocalPosition;
        incoming.Transform.LocalPosition = new Vector3(direction * STAGE_DISTANCE, p.Y, p.Z);
        incoming.setStageNumber(gm.getCurrentStage());
        activeStage = incoming;

        var shift = new Vector3(-direction * STAGE_DISTANCE, 0, 0);
        TweenPosition.Begin(stage1.Owner, deltaTime, stage1.Transform.LocalPosition + shift);
        TweenPosition.Begin(stage2.Owner, deltaTime, stage2.Transform.LocalPosition + shift);
        Invoke(nameof(hideOutgoingStage), deltaTime);
    }

    public void activateButtons() => buttonsActive = true;

    /// <summary>Switches off the page that is not on screen, once it has slid away.</summary>
    public void hideOutgoingStage()
    {
        var hidden = activeStage == stage1 ? stage2 : stage1;
        if (hidden == null) return;
        // the next page turn puts it in place again before it shows
        hidden.Owner.SetActive(false);
    }

    /// <summary>Slides the level select in, as its menu button does (tests, scripted play).</summary>
    public void ShowLevels() => FindObjectOfType<ShowLevelsMenuInMainMenu>()?.OnClick();

    /// <summary>Shows one link object at random, and again every 10 s.</summary>
    public void randomLink()
    {
        if (arrLinks.Count == 0) return;
        for (int i = 0; i < arrLinks.Count; i++) arrLinks[i].SetActive(false);
        arrLinks[Rng.Range(0, arrLinks.Count)].SetActive(true);
        Invoke(nameof(randomLink), 10f);
    }
}
