namespace Purrlour.Game;

/// <summary>The base of a single object made from a config id: a cat, a stage, a panel, a button, an effect.</summary>
public class BasicEntity : EntityComponent;
