/*
 * Adds no members to PanelData, only a distinct type for panel data.
 */
namespace module.main;

public sealed class GMControlUIData : PanelData;
