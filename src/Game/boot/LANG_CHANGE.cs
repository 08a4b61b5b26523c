using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Game.Boot;

/// <summary>
/// A text authored in the scene in both languages: each time its object is shown it takes the stored language's
/// version (a 3D text first, else the interface text). Any language but Russian or English leaves it as authored.
/// </summary>
public sealed class LANG_CHANGE : Component
{
    public string? RUS;
    public string? ENG;

    /// <summary>The language read when the object was last shown.</summary>
    public int LANG;

    protected override void OnEnable()
    {
        LANG = Keys.Language.Get();
        if (LANG is not (0 or 1))
            return;
        string text = (LANG == 1 ? RUS : ENG) ?? "";
        if (Node.GetComponent<WorldText>() is { } world)
            world.Text = text;
        else if (Node.GetComponent<Label>() is { } label)
            label.Text = text;
    }
}

/// <summary>Two versions of an object, one per language: the one for the game's language shows each time the pair is shown.</summary>
public sealed class LANG_CHANGE_OBJ : Component
{
    public Node? RUS;
    public Node? ENG;

    protected override void OnEnable()
    {
        if (Core.GAME_MANAGER.LANGUAGE is not (0 or 1))
            return;
        bool russian = Core.GAME_MANAGER.LANGUAGE == 1;
        ENG?.SetActive(!russian);
        RUS?.SetActive(russian);
    }
}
