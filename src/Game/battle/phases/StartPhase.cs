using Battle.Interface;

namespace Battle.Phases;

/// <summary>The plain first phase of prologue and epilogue stages. Its presentation tasks and entry work come with the start and round phases.</summary>
public class StartPhase : Phase, IStartPhase;
