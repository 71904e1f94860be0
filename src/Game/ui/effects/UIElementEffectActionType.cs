/*
 * Names an element effect's triggers; None stands before the first and after a reset.
 */
namespace QDRuna.UI;

public enum UIElementEffectActionType
{
    None = 0,
    Show = 1,
    Hide = 2,
    ClickDown = 3,
    ClickUp = 4,
    Still = 5,
}
