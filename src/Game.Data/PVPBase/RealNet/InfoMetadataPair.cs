using System.Reflection;

namespace PVPBase.RealNet;

/// <summary>One wire field of a packet record while its type's field list is built: the property and its declaration.</summary>
internal sealed record InfoMetadataPair(PropertyInfo Property, DataMemberAttribute Metadata);
