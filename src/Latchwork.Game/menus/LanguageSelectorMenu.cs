using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Shows the picture or text made for the system language; English for any other.</summary>
public sealed class LanguageSelectorMenu : Component
{
    public SceneObject? letterEn, letterRu, letterFr, letterTr, letterDe, letterPt, letterEs, letterIt;

    protected override void Awake()
    {
        var lang = Runtime.Current?.Platform.Language ?? SystemLanguage.English;
        var chosen = GameLanguage.IsRussian(lang) ? Pick(letterRu) : lang switch
        {
            SystemLanguage.French => Pick(letterFr),
            SystemLanguage.Turkish => Pick(letterTr),
            SystemLanguage.German => Pick(letterDe),
            SystemLanguage.Portuguese => Pick(letterPt),
            SystemLanguage.Spanish => Pick(letterEs),
            SystemLanguage.Italian => Pick(letterIt),
            _ => null,
        };
        if (chosen == null) { letterEn?.SetActive(true); return; }
        chosen.SetActive(true);
        if (chosen != letterEn) letterEn?.SetActive(false);
    }

    // A language whose picture the scene lacks falls back to English.
    SceneObject? Pick(SceneObject? o) => o ?? letterEn;
}
