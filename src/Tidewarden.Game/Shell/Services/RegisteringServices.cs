namespace Tidewarden.Game.Shell.Services;

// Services the scene carries for completeness: they register themselves and do nothing else.

public sealed class ReferenceService : InstanceService<ReferenceService>;

public sealed class MessageRouterService : InstanceService<MessageRouterService>;

public sealed class NetworkService : InstanceService<NetworkService>;

public sealed class RemoteService : InstanceService<RemoteService>;

public sealed class NativeService : InstanceService<NativeService>;

public sealed class FileService : InstanceService<FileService>;

public sealed class InputService : InstanceService<InputService>;

public sealed class LocalRemoteService : Service<LocalRemoteService>;
