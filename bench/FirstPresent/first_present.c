// Preloaded into a window program by the start-up harness: notes the moment the program first
// hands a drawn frame's pixels to the X server (software GL presents with a put-image request),
// as CLOCK_MONOTONIC nanoseconds, into the file named by FIRST_PRESENT_FILE. Only a present made
// inside the window library's EndDrawing counts: the window's opening also presents an empty
// frame, and its cursor is put as an image. Every call goes on to the real function.
#define _GNU_SOURCE
#include <dlfcn.h>
#include <execinfo.h>
#include <fcntl.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <time.h>
#include <unistd.h>

static int noted;

static int in_end_drawing(void)
{
    void *frames[48];
    int n = backtrace(frames, 48);
    for (int i = 0; i < n; i++)
    {
        Dl_info info;
        if (dladdr(frames[i], &info) && info.dli_sname && strcmp(info.dli_sname, "EndDrawing") == 0) return 1;
    }
    return 0;
}

static void note(void)
{
    if (__atomic_load_n(&noted, __ATOMIC_SEQ_CST)) return;
    struct timespec now;
    clock_gettime(CLOCK_MONOTONIC, &now);
    if (!in_end_drawing() || __atomic_exchange_n(&noted, 1, __ATOMIC_SEQ_CST)) return;
    const char *path = getenv("FIRST_PRESENT_FILE");
    if (!path) return;
    char line[64];
    int n = snprintf(line, sizeof line, "%lld\n", (long long)now.tv_sec * 1000000000LL + now.tv_nsec);
    int fd = open(path, O_WRONLY | O_CREAT | O_TRUNC | O_CLOEXEC, 0600);
    if (fd < 0) return;
    if (write(fd, line, (size_t)n) != n) { }
    close(fd);
}

// The X libraries may have come in with a library opened locally, out of RTLD_NEXT's reach.
static void *find(const char *name, const char *library)
{
    void *f = dlsym(RTLD_NEXT, name);
    if (f) return f;
    void *handle = dlopen(library, RTLD_LAZY | RTLD_NOLOAD);
    if (!handle) handle = dlopen(library, RTLD_LAZY);
    f = handle ? dlsym(handle, name) : NULL;
    if (!f) { fprintf(stderr, "first_present: no %s in %s\n", name, library); abort(); }
    return f;
}

#define FORWARD(ret, name, library, params, args)               \
    ret name params                                              \
    {                                                            \
        static ret (*real) params;                               \
        if (!real) real = (ret (*) params)find(#name, library);  \
        note();                                                  \
        return real args;                                        \
    }

typedef struct _XDisplay Display;
typedef unsigned long Drawable;
typedef struct _XGC *GC;
typedef struct _XImage XImage;
typedef struct xcb_connection_t xcb_connection_t;
typedef struct { unsigned int sequence; } xcb_void_cookie_t;

FORWARD(int, XPutImage, "libX11.so.6", (Display *d, Drawable w, GC gc, XImage *i, int sx, int sy, int dx, int dy, unsigned int wd, unsigned int ht),
        (d, w, gc, i, sx, sy, dx, dy, wd, ht))
FORWARD(int, XShmPutImage, "libXext.so.6", (Display *d, Drawable w, GC gc, XImage *i, int sx, int sy, int dx, int dy, unsigned int wd, unsigned int ht, int send),
        (d, w, gc, i, sx, sy, dx, dy, wd, ht, send))
FORWARD(xcb_void_cookie_t, xcb_put_image, "libxcb.so.1", (xcb_connection_t *c, unsigned char format, unsigned int drawable, unsigned int gc, unsigned short width,
        unsigned short height, short dst_x, short dst_y, unsigned char left_pad, unsigned char depth, unsigned int data_len, const unsigned char *data),
        (c, format, drawable, gc, width, height, dst_x, dst_y, left_pad, depth, data_len, data))
