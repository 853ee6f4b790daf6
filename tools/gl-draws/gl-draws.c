/*
 * Counts every GL draw a program makes, loaded with LD_PRELOAD (tools/measure-performance.sh builds it). The game and
 * the bare reference program read the running count through vartane_gl_draws() and print it per frame, so both are
 * counted the same way, whichever part of raylib issues the draw (meshes, the vertex batch, the post effects).
 *
 * raylib's window library takes its GL entry points from glXGetProcAddress, itself looked up with dlsym in the GL
 * library it opened: so dlsym is wrapped, glXGetProcAddress handed out wrapped, and the draw entry points it returns
 * wrapped to count. Every other lookup goes straight on (a tail call, so dlsym still sees its own caller).
 */
#define _GNU_SOURCE
#include <dlfcn.h>
#include <stdint.h>
#include <string.h>

typedef void (*Function)(void);
typedef void *(*DlsymFunction)(void *, const char *);
typedef Function (*GetProcFunction)(const unsigned char *);

static uint64_t sDraws;

uint64_t vartane_gl_draws(void) { return sDraws; }

static DlsymFunction RealDlsym(void)
{
    static DlsymFunction real;
    if (!real) real = (DlsymFunction)dlvsym(RTLD_NEXT, "dlsym", "GLIBC_2.34");
    if (!real) real = (DlsymFunction)dlvsym(RTLD_NEXT, "dlsym", "GLIBC_2.2.5");
    return real;
}

/* Each draw entry point: the real one, and a wrapper with its signature that counts and calls it. */
#define DRAW(NAME, PARAMETERS, ARGUMENTS) \
    static void (*sReal_##NAME) PARAMETERS; \
    static void Count_##NAME PARAMETERS { sDraws++; sReal_##NAME ARGUMENTS; }

DRAW(glDrawArrays, (unsigned mode, int first, int count), (mode, first, count))
DRAW(glDrawElements, (unsigned mode, int count, unsigned type, const void *indices), (mode, count, type, indices))
DRAW(glDrawRangeElements, (unsigned mode, unsigned start, unsigned end, int count, unsigned type, const void *indices),
     (mode, start, end, count, type, indices))
DRAW(glDrawArraysInstanced, (unsigned mode, int first, int count, int instances), (mode, first, count, instances))
DRAW(glDrawElementsInstanced, (unsigned mode, int count, unsigned type, const void *indices, int instances),
     (mode, count, type, indices, instances))
DRAW(glDrawArraysInstancedARB, (unsigned mode, int first, int count, int instances), (mode, first, count, instances))
DRAW(glDrawElementsInstancedARB, (unsigned mode, int count, unsigned type, const void *indices, int instances),
     (mode, count, type, indices, instances))
DRAW(glDrawElementsBaseVertex, (unsigned mode, int count, unsigned type, const void *indices, int base),
     (mode, count, type, indices, base))

static Function Wrap(const char *aName, Function aReal)
{
    if (!aReal) return aReal;
#define WRAP(NAME) if (strcmp(aName, #NAME) == 0) { sReal_##NAME = (void *)aReal; return (Function)Count_##NAME; }
    WRAP(glDrawArrays) WRAP(glDrawElements) WRAP(glDrawRangeElements) WRAP(glDrawArraysInstanced)
    WRAP(glDrawElementsInstanced) WRAP(glDrawArraysInstancedARB) WRAP(glDrawElementsInstancedARB)
    WRAP(glDrawElementsBaseVertex)
    return aReal;
}

static GetProcFunction sRealGetProc, sRealGetProcArb;

static Function GetProc(const unsigned char *aName) { return Wrap((const char *)aName, sRealGetProc(aName)); }
static Function GetProcArb(const unsigned char *aName) { return Wrap((const char *)aName, sRealGetProcArb(aName)); }

void *dlsym(void *aHandle, const char *aName)
{
    if (aName[0] == 'g' && aName[1] == 'l')
    {
        void *real = RealDlsym()(aHandle, aName);
        if (!real) return real;
        if (strcmp(aName, "glXGetProcAddress") == 0) { sRealGetProc = (GetProcFunction)real; return (void *)GetProc; }
        if (strcmp(aName, "glXGetProcAddressARB") == 0) { sRealGetProcArb = (GetProcFunction)real; return (void *)GetProcArb; }
        return (void *)Wrap(aName, (Function)real);
    }
    return RealDlsym()(aHandle, aName);
}
