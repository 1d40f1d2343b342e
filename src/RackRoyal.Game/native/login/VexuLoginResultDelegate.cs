namespace VexuSDK;

/// <summary>Hears a login result; null stands for one that could not be read.</summary>
public delegate void VexuLoginResultDelegate(SignCallBackMsg? msg);
