namespace Purrlour.Game;

/// <summary>The kinds of panel; a row of the UI table gives each its template.</summary>
public enum UIPanelEnum
{
    UI_SettingPantl = 1,
    UI_SetLangPanel = 2,
    UI_CreditsPanel = 3,
    UI_GalleryPanel = 4,
}
