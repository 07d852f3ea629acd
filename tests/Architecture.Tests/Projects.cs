/*
 * Holds the short assembly names that the rules match types against and that Client turns into DLL
 * file names to load.
 */
namespace Architecture.Tests;

/// <summary>The client's assemblies the rules read, by name, bottom to top.</summary>
internal static class Projects
{
    public const string Engine = "Engine";
    public const string Wire = "Orvik.Wire";
    public const string Orvik = "Orvik";
    public const string Contract = "Game.Data";
    public const string BattleRules = "Game.Battle";
    public const string Game = "Game";
    public const string AssetBuilder = "AssetBuilder";
    public const string App = "App";
    public const string StandIn = "StandIn";

    /// <summary>
    /// Client loads in this order, and a test compares the loaded list with it.
    /// </summary>
    public static readonly string[] All = [Engine, Wire, Orvik, Contract, BattleRules, Game, AssetBuilder, App, StandIn];
}
