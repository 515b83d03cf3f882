namespace Kit.Nodes;

/// <summary>Which way a node port points: connections run from an output to an input.</summary>
public enum PortDirection { Input, Output }
